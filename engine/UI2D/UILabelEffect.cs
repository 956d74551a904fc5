namespace Pitvane.Engine.UI2D;

/// <summary>A copy of the text drawn behind it to make it read on busy backgrounds.</summary>
public enum UILabelEffect
{
    None,
    Shadow,
    Outline,
}
