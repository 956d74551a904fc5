using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// The screen of one engine: size in pixels, density and orientation. On the desktop an orientation is a window
/// shape: landscape 1280x720, portrait 576x1024; the backend listens to <see cref="ShapeChanged"/> and reshapes the
/// window, then reports the size it really got through <see cref="SetSize"/>. Headless, the size follows the shape.
/// <para>
/// <see cref="Width"/> and <see cref="Height"/> are the area the app lays out and draws in. With
/// <see cref="FitsAspect"/> on (the desktop window), a window whose shape is outside the aspect range of the current
/// orientation shows that area centred, as wide or as tall as the aspect allows, with bars of
/// <see cref="LetterboxColor"/> beside it; pointer positions are then counted from the area's corner.
/// </para>
/// </summary>
public sealed class ScreenState
{
    /// <summary>Density used when a display reports none (96 dots per inch, the desktop's usual value).</summary>
    public const float FallbackDpi = 96f;

    public static readonly (int Width, int Height) LandscapeShape = (1280, 720);
    public static readonly (int Width, int Height) PortraitShape = (576, 1024);

    private static readonly (float Min, float Max) AnyAspect = (0f, float.PositiveInfinity);

    private ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;
    private float _dpi = FallbackDpi;
    private (float Min, float Max) _landscapeAspects = AnyAspect;
    private (float Min, float Max) _portraitAspects = AnyAspect;
    private bool _fitsAspect;

    /// <summary>Width of the area the app draws in, in pixels (the window's, unless it is letterboxed).</summary>
    public int Width { get; private set; } = LandscapeShape.Width;
    public int Height { get; private set; } = LandscapeShape.Height;

    /// <summary>The whole window's drawn size in pixels.</summary>
    public int WindowWidth { get; private set; } = LandscapeShape.Width;
    public int WindowHeight { get; private set; } = LandscapeShape.Height;

    /// <summary>The app area's bottom-left corner in the window, in pixels from the window's bottom-left.</summary>
    public int ViewportX { get; private set; }
    public int ViewportY { get; private set; }

    /// <summary>True when bars fill part of the window beside the app area.</summary>
    public bool IsLetterboxed => Width != WindowWidth || Height != WindowHeight;

    /// <summary>Colour of the bars beside a letterboxed app area.</summary>
    public Color32 LetterboxColor { get; set; } = new(0, 0, 0, 255);

    /// <summary>Whether the app area keeps to the aspect ranges (the desktop window); headless it is the whole screen.</summary>
    public bool FitsAspect
    {
        get => _fitsAspect;
        set { _fitsAspect = value; Refit(); }
    }

    /// <summary>Width-to-height ratios the app's landscape layout serves; wider or narrower windows get bars.</summary>
    public (float Min, float Max) LandscapeAspects
    {
        get => _landscapeAspects;
        set { _landscapeAspects = CheckRange(value); Refit(); }
    }

    /// <summary>Width-to-height ratios the app's portrait layout serves.</summary>
    public (float Min, float Max) PortraitAspects
    {
        get => _portraitAspects;
        set { _portraitAspects = CheckRange(value); Refit(); }
    }

    /// <summary>Smallest window the landscape and portrait layouts can still be read in (the window library enforces it).</summary>
    public (int Width, int Height) MinimumLandscapeSize { get; set; } = (1, 1);
    public (int Width, int Height) MinimumPortraitSize { get; set; } = (1, 1);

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
            if (value is ScreenOrientation.AutoRotation or ScreenOrientation.Unknown)
            {
                Refit();
                return;
            }
            var portrait = IsPortrait(value);
            if (portrait == wasPortrait && (WindowWidth > WindowHeight) != portrait)
            {
                Refit();
                return;
            }
            var shape = portrait ? PortraitShape : LandscapeShape;
            SetSize(shape.Width, shape.Height);
            ShapeChanged?.Invoke(shape.Width, shape.Height);
        }
    }

    /// <summary>Whether the app lays out for a portrait screen now: the orientation, or the orientations auto-rotation allows.</summary>
    public bool LaysOutPortrait => _orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
        ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => false,
        _ when (AutorotateToPortrait || AutorotateToPortraitUpsideDown) && !(AutorotateToLandscapeLeft || AutorotateToLandscapeRight) => true,
        _ when (AutorotateToLandscapeLeft || AutorotateToLandscapeRight) && !(AutorotateToPortrait || AutorotateToPortraitUpsideDown) => false,
        _ => WindowHeight > WindowWidth,
    };

    /// <summary>The smallest window for the current layout.</summary>
    public (int Width, int Height) MinimumSize => LaysOutPortrait ? MinimumPortraitSize : MinimumLandscapeSize;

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

    /// <summary>What the backend measured of the window; sizes below 1 pixel are taken as 1. The app area follows.</summary>
    public void SetSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        Refit();
    }

    /// <summary>A window point (pixels from the window's bottom-left) as a point of the app area.</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - ViewportX, window.Y - ViewportY);

    /// <summary>A point of the app area as a window point.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + ViewportX, screen.Y + ViewportY);

    /// <summary>The app area of a window of the given size under an aspect range: centred, as large as the range allows.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight, (float Min, float Max) aspects)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float aspect = w / (float)h;
        int vw = w, vh = h;
        // Half a pixel of slack: a window of exactly the limit's shape rounds either way.
        if (aspect > aspects.Max && w - h * aspects.Max >= 1f) vw = Math.Max(1, (int)MathF.Round(h * aspects.Max));
        else if (aspect < aspects.Min && h - w / aspects.Min >= 1f) vh = Math.Max(1, (int)MathF.Round(w / aspects.Min));
        return ((w - vw) / 2, (h - vh) / 2, vw, vh);
    }

    public static bool IsPortrait(ScreenOrientation o) => o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    private void Refit()
    {
        var range = !_fitsAspect ? AnyAspect : LaysOutPortrait ? _portraitAspects : _landscapeAspects;
        var (x, y, w, h) = Fit(WindowWidth, WindowHeight, range);
        ViewportX = x;
        ViewportY = y;
        Width = w;
        Height = h;
    }

    private static (float Min, float Max) CheckRange((float Min, float Max) r)
    {
        if (!(r.Min >= 0f) || !(r.Max > 0f) || r.Min > r.Max) throw new ArgumentOutOfRangeException(nameof(r), r, "An aspect range needs 0 <= min <= max and max > 0.");
        return r;
    }
}
