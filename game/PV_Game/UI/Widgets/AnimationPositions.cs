using Pitvane.Engine.UI2D;

/// <summary>One item of an older widget panel with its In and Out markers.</summary>
public sealed class AnimationPositions
{
    public string itemName = string.Empty;
    public UIWidget? item;
    public UIWidget? inPosition;
    public UIWidget? outPosition;
}
