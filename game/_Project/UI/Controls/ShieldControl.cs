/*
 * Swaps one image between two sprites; both methods only assign the sprite, so they can be called
 * in any order and do nothing while no image is set.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>Switches the product logo between its dark and light variants.</summary>
public class ShieldControl : Behaviour
{
    internal Image? _parentImage;
    internal Sprite? _logoDark;
    internal Sprite? _logoLight;

    public void SetLogo(bool selectedDriverInvert)
    {
        if (_parentImage is null) return;
        _parentImage.Sprite = selectedDriverInvert ? _logoLight : _logoDark;
    }

    public void SetDefaultLogo()
    {
        if (_parentImage is null) return;
        _parentImage.Sprite = _logoDark;
    }
}
