using System.Collections;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Pitvane.Engine;

/// <summary>
/// The arcade's button to the companion's trophy room: on press-down it turns the screen to landscape, waits 0.75 s
/// and goes through the loading scene to the companion's scene, switching the companion to its trophy-room mode.
/// </summary>
public sealed class PVGameToTrophyRoomButton : Behaviour
{
    public const float ReturnDelay = 0.75f;

    public void OnPress(bool isPressed)
    {
        if (!isPressed) return;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // The companion's menu music is written on a worker while the scenes change.
        Mireth.Project.Resources.Audio.MUS_Underscore_LOOP.Prepare();
        StartRoutine(DelayedLoad());
    }

    public IEnumerator DelayedLoad()
    {
        yield return new WaitForSeconds(ReturnDelay);
        LevelLoader.LoadLevel(LevelLoader.Bootstrap, true, OnLoaderComplete);
    }

    public void OnLoaderComplete() => AppController.Instance.GetManager<ModeManager>()?.ChangeMode<PVGameToTrophyRoomMode>();
}
