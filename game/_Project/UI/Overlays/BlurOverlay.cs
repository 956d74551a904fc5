using Mireth.Tolvane.UI.Experimental;

namespace Mireth.Project.UI.Overlays;

/// <summary>
/// An overlay that blurs everything under it with a shader; its template's animation sets the strength. Input and
/// focus changes mean nothing to it; every other view hook is the base one.
/// </summary>
public class BlurOverlay : OverlayScreen
{
    internal BlurControl? _blur;

    protected override void OnEnableInput(bool enabled) { }

    protected override void OnFocusChanged(bool hasFocus) { }

    public void SetBlur(float amount) => _blur?.SetBlur(amount);
}
