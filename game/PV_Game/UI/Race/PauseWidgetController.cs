/*
 * Wires the pause menu's widgets into the item animation of its base class and keeps the three
 * mission rows filled. Start fills the rows, pairs each item with its in and out placeholders by
 * array position, registers the complete triples, and then sets the dimensions. OnActivated fills
 * the rows again on later openings, before the base class reacts.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The pause menu: eleven items slide in (plates, switches, resume and quit, steering, three mission rows), the rows filled as the menu opens.</summary>
public sealed class PauseWidgetController : MainWidgetAnimationController
{
    public UIWidget? top, bottom, music, sounds, resumeButton, quitButton, tapButton, swipeButton, mission1, mission2, mission3;
    public UIWidget? topIn, bottomIn, musicIn, soundsIn, resumeButtonIn, quitButtonIn, tapButtonIn, swipeButtonIn, mission1In, mission2In, mission3In;
    public UIWidget? topOut, bottomOut, musicOut, soundsOut, resumeButtonOut, quitButtonOut, tapButtonOut, swipeButtonOut, mission1Out, mission2Out, mission3Out;

    [NotCopied] public UIWidget?[] missions = Array.Empty<UIWidget?>();

    protected override void Start()
    {
        isComeSounds = true;
        missions = new[] { mission1, mission2, mission3 };
        Fill();
        Initialize();
        // The three arrays run in parallel: index 4 is resumeButton, resumeButtonIn and
        // resumeButtonOut. A new item must take the same position in each, and one without both
        // placeholders is left out of the animation.
        var items = new[] { top, bottom, music, sounds, resumeButton, quitButton, tapButton, swipeButton, mission1, mission2, mission3 };
        var ins = new[] { topIn, bottomIn, musicIn, soundsIn, resumeButtonIn, quitButtonIn, tapButtonIn, swipeButtonIn, mission1In, mission2In, mission3In };
        var outs = new[] { topOut, bottomOut, musicOut, soundsOut, resumeButtonOut, quitButtonOut, tapButtonOut, swipeButtonOut, mission1Out, mission2Out, mission3Out };
        for (int i = 0; i < items.Length; i++)
            if (items[i] is { } item && ins[i] is { } a && outs[i] is { } b) AddItem(item, a, b);
        SetDimensions(false, false, 1);
    }

    public override void OnActivated()
    {
        // Until Start has run the array is empty, and Start does that first fill itself.
        if (missions.Length > 0) Fill();
        base.OnActivated();
    }

    /// <summary>The rows are filled as the missions panel fills its own.</summary>
    private void Fill() => MissionWidgetController.UpdateMissions(missions, null);
}
