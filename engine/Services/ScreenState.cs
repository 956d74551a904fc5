namespace Pitvane.Engine;

/// <summary>
/// The screen of one engine: size in pixels, density and orientation. On the desktop an orientation is a window
/// shape: landscape 1280x720, portrait 576x1024; the backend listens to <see cref="ShapeChanged"/> and reshapes the
/// window, then reports the size it really got through <see cref="SetSize"/>. Headless, the size follows the shape.
/// </summary>
public sealed class ScreenState
{
    /// <summary>Density used when a display reports none (96 dots per inch, the desktop's usual value).</summary>
    public const float FallbackDpi = 96f;

    public static readonly (int Width, int Height) LandscapeShape = (1280, 720);
    public static readonly (int Width, int Height) PortraitShape = (576, 1024);

    private ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;
    private float _dpi = FallbackDpi;

    public int Width { get; private set; } = LandscapeShape.Width;
    public int Height { get; private set; } = LandscapeShape.Height;

    /// <summary>Dots per inch; never 0 (an unknown density reads as <see cref="FallbackDpi"/>).</summary>
    public float Dpi
    {
        get => _dpi;
        set => _dpi = float.IsFinite(value) && value > 0f ? value : FallbackDpi;
    }

    public bool AutorotateToPortrait { get; set; }
    public bool AutorotateToPortraitUpsideDown { get; set; }
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Raised with the new window shape (width, height) when the orientation changes between landscape and portrait.</summary>
    public event Action<int, int>? ShapeChanged;

    public ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (value == _orientation) return;
            var wasPortrait = IsPortrait(_orientation);
            _orientation = value;
            // Auto-rotation and unknown keep the current shape: a desktop window does not turn by itself.
            if (value is ScreenOrientation.AutoRotation or ScreenOrientation.Unknown) return;
            var portrait = IsPortrait(value);
            if (portrait == wasPortrait && (Width > Height) != portrait) return;
            var shape = portrait ? PortraitShape : LandscapeShape;
            Width = shape.Width;
            Height = shape.Height;
            ShapeChanged?.Invoke(shape.Width, shape.Height);
        }
    }

    /// <summary>The diagonal in inches from the size and density.</summary>
    public float DiagonalInches
    {
        get
        {
            var w = Width / _dpi;
            var h = Height / _dpi;
            return MathF.Sqrt(w * w + h * h);
        }
    }

    /// <summary>What the backend measured; sizes below 1 pixel are taken as 1.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static bool IsPortrait(ScreenOrientation o) => o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
}
