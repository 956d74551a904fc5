/*
 * Supplies the trophy room to the return flow in ReturnToMenuMode, which calls PushFirstScreen
 * before marking the mode ready and OnReady after it.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;

namespace Mireth.Project.Modes;

/// <summary>Back from the arcade game to the trophy room.</summary>
public sealed class PVGameToTrophyRoomMode : ReturnToMenuMode
{
    protected override string ModeName => "PVGameToTrophyRoomMode";

    protected override void PushFirstScreen(GameController root, IViewStack screens)
    {
        var room = root.GetAsset<TrophyRoomScreen>(MenuMode.MenuModeGroup, AssetPaths.UI.TrophyRoomScreen);
        // With no asset nothing is pushed, yet the base still marks the mode ready.
        if (room is not null) screens.Push(room);
    }

    /// <summary>
    /// Applies landscape only if the stack was not initialized before.
    /// </summary>
    protected override void OnReady() => ScreenOrientationStack.Initialize();

    public void DisposeOfPVGameToTrophyRoomMenuFlow() => DisposeOfFlow();
}
