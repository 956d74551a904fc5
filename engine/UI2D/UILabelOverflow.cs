namespace Pitvane.Engine.UI2D;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>The font shrinks until the text fits.</summary>
    ShrinkContent,
    /// <summary>Lines that do not fit are left out.</summary>
    ClampContent,
    /// <summary>The label takes the text's size (no wrapping).</summary>
    ResizeFreely,
    /// <summary>The label keeps its width and takes the wrapped text's height.</summary>
    ResizeHeight,
}
