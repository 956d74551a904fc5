/*
 * Turns the screen size into the units-to-pixels factor that Canvas.UpdateRootGeometry applies to
 * a root screen-space canvas. The canvas calls ComputeScaleFactor while this component is active,
 * and uses 1 when it isn't or when the result is zero, negative or NaN. The setters just store
 * values; a change shows at the canvas's next geometry update, which compares the new factor with
 * the applied one.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>Chooses a canvas's scale factor from the screen size.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    private ScaleMode _scaleMode = ScaleMode.ConstantPixelSize;
    private Vector2 _referenceResolution = new(800f, 600f);
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float _matchWidthOrHeight;
    private float _scaleFactor = 1f;
    private float _referencePixelsPerUnit = 100f;
    private float _screenDpi = 96f;

    public ScaleMode UiScaleMode { get => _scaleMode; set => _scaleMode = value; }
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        // At least 1 on each axis, because ComputeScaleFactor divides by it.
        set => _referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }
    public ScreenMatchMode ScreenMatchMode { get => _screenMatchMode; set => _screenMatchMode = value; }
    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }
    /// <summary>The scale used by <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get => _scaleFactor; set => _scaleFactor = MathF.Max(0.01f, value); }
    public float ReferencePixelsPerUnit { get => _referencePixelsPerUnit; set => _referencePixelsPerUnit = value; }
    /// <summary>Pixels per inch used by <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float ScreenDpi { get => _screenDpi; set => _screenDpi = MathF.Max(1f, value); }

    public float ComputeScaleFactor(Vector2 screen)
    {
        switch (_scaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
                var rx = screen.X / _referenceResolution.X;
                var ry = screen.Y / _referenceResolution.Y;
                // Blending logarithms treats doubling and halving alike: 1600x600 against 800x600
                // gives ratios 2 and 1, and a match of 0.5 yields 2^0.5, about 1.41, not 1.5.
                return _screenMatchMode switch
                {
                    ScreenMatchMode.Expand => MathF.Min(rx, ry),
                    ScreenMatchMode.Shrink => MathF.Max(rx, ry),
                    _ => MathF.Pow(2f, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), _matchWidthOrHeight)),
                };
            case ScaleMode.ConstantPhysicalSize:
                // 96 dpi gives 1, 144 dpi gives 1.5.
                return _screenDpi / 96f;
            default:
                return _scaleFactor;
        }
    }
}
