using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A popup's content (whatever a dimmer covers the screen for): while one shows a focusable control, the keys and the
/// pad move the focus only among its own controls, so nothing behind the veil can be reached or pressed. The one on
/// the deepest panel wins.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>Draw depth of the veil within its panel: the tie-break between popups of one panel.</summary>
    public int depth;

    public int Rank => (GetComponentInParent<UIPanel>()?.depth ?? 0) * 1000 + depth;
}
