using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using System.Collections;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>Back from the arcade game to the home screen.</summary>
public sealed class BackToMenuMode : ReturnToMenuMode
{
    protected override string ModeName => "BackToMenuMode";

    protected override void PushFirstScreen(GameController root, IViewStack screens)
    {
        var landing = root.GetAsset<LandingScreen>(MenuMode.MenuModeGroup, AssetPaths.UI.LandingScreen);
        if (landing is not null) screens.Push(landing);
    }

    public void DisposeOfBackToMenuFlow() => DisposeOfFlow();

    /// <summary>Turns the screen back to landscape after a pause; nothing starts it.</summary>
    public IEnumerator DelayedLoadingScreenClear()
    {
        Log.Info("[BackToMenuMode] Changing orientation");
        yield return new WaitForSeconds(3.5f);
        ScreenOrientationStack.Push(ScreenOrientationSettings.Landscape);
        Log.Info("[BackToMenuMode] Orientation Changed");
    }
}
