using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;

namespace Mireth.Project.UI.Screens;

/// <summary>Base of the section pages: page sounds, and unreferenced assets released when a page closes.</summary>
public abstract class BaseTorvexScreen : View
{
    protected override void OnOpening()
    {
        ControlSounds.Play(AssetPaths.Audio.MenuPage_APPEAR);
        base.OnOpening();
    }

    protected override void OnClosing()
    {
        ControlSounds.Play(AssetPaths.Audio.MenuPage_DISAPPEAR);
        StaticAssets.DESTROY_ASSETS();
        base.OnClosing();
    }
}
