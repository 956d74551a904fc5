using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The pause menu: eleven items slide in (plates, switches, resume and quit, steering, three mission rows), the rows filled as the menu opens.</summary>
public sealed class PauseWidgetController : MainWidgetAnimationController
{
    public UIWidget? top, bottom, music, sounds, resumeButton, quitButton, tapButton, swipeButton, mission1, mission2, mission3;
    public UIWidget? topIn, bottomIn, musicIn, soundsIn, resumeButtonIn, quitButtonIn, tapButtonIn, swipeButtonIn, mission1In, mission2In, mission3In;
    public UIWidget? topOut, bottomOut, musicOut, soundsOut, resumeButtonOut, quitButtonOut, tapButtonOut, swipeButtonOut, mission1Out, mission2Out, mission3Out;

    [NotCopied] public UIWidget?[] missions = Array.Empty<UIWidget?>();

    /// <summary>Fills mission rows (the missions panel's filler); the menu's own filler when none is set.</summary>
    public static Action<UIWidget?[]>? FillMissionRows;

    protected override void Start()
    {
        isComeSounds = true;
        missions = new[] { mission1, mission2, mission3 };
        Fill();
        Initialize();
        var items = new[] { top, bottom, music, sounds, resumeButton, quitButton, tapButton, swipeButton, mission1, mission2, mission3 };
        var ins = new[] { topIn, bottomIn, musicIn, soundsIn, resumeButtonIn, quitButtonIn, tapButtonIn, swipeButtonIn, mission1In, mission2In, mission3In };
        var outs = new[] { topOut, bottomOut, musicOut, soundsOut, resumeButtonOut, quitButtonOut, tapButtonOut, swipeButtonOut, mission1Out, mission2Out, mission3Out };
        for (int i = 0; i < items.Length; i++)
            if (items[i] is { } item && ins[i] is { } a && outs[i] is { } b) AddItem(item, a, b);
        SetDimensions(false, false, 1);
    }

    public override void OnActivated()
    {
        if (missions.Length > 0) Fill();
        base.OnActivated();
    }

    private void Fill()
    {
        if (FillMissionRows is { } fill) { fill(missions); return; }
        var current = MissionContainer.currentMissions;
        for (int i = 0; i < missions.Length && i < current.Length; i++)
        {
            var row = missions[i];
            var m = current[i];
            if (row is null || m is null || !m.IsAlive()) continue;
            if (row.Transform.Find("Text")?.SceneObject.GetComponent<UILabel>() is { } text)
            {
                text.text = m.missionText;
                text.color = m.In1Race();
            }
            if (row.Transform.Find("Progress")?.SceneObject.GetComponent<UIProgressBar>() is { } bar) bar.value = m.Progress();
            if (row.Transform.Find("Icon")?.SceneObject.GetComponent<UISprite>() is { } icon && MissionIcons.SpriteFor(m.task) is { Length: > 0 } name)
                icon.spriteName = name;
        }
    }
}
