using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The in-race debug panel's parts (shown in debug builds only).</summary>
public sealed class InGameDebugPanel : Behaviour
{
    public UILabel? label;
    public UIWidget? nightraceButton;
}
