/*
 * Runs the mission-done box between the fade-in of the race's picture and the results' figures.
 * SetMissionDoneGUI finds and fills the rows; Step3 then calls MissionDoneEntry, which starts a
 * chain where a step begins a tween and hands its successor to Then. The rows slide in one by one,
 * completed ones pulse and later slide out, the missions are updated, and the vacated rows slide
 * back in. The box then fades and control returns to Step4. Steps pick their successor through
 * Next as they begin, which is how a tap cuts the chain short.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public partial class FinishedGUI
{
    public const string IconHolderDone = "menu_content_upgrade_iconholder_green";
    public const string IconHolderOpen = "menu_content_upgrade_iconholder_red";

    /// <summary>
    /// Set by SetMissionDoneGUI and read by Step3, so it has to be set before the come-in gets that
    /// far.
    /// </summary>
    [NotCopied] public bool needMissionDoneGUI;
    [NotCopied] public bool playNextAnimation;
    public float missionXDoneAnim1Speed = 0.3f;
    public float missionXDoneAnim2Speed = 0.35f;
    [NotCopied] private int movingMissions;
    /// <summary>
    /// Marks the rows sent out by MissionDoneAnim_Step3. The next step updates the missions first,
    /// so their progress can no longer tell which rows left.
    /// </summary>
    [NotCopied] private readonly bool[] needBackmove = new bool[3];
    /// <summary>
    /// Index i belongs to the widget Mission(i + 1). Out is where a row starts, In where it rests,
    /// and Out2 where a completed row leaves to.
    /// </summary>
    [NotCopied] private readonly UIWidget?[] _rows = new UIWidget?[3], _rowsOut = new UIWidget?[3], _rowsOut2 = new UIWidget?[3], _rowsIn = new UIWidget?[3];
    [NotCopied] private UIWidget? levelHeader_Done;
    /// <summary>
    /// Completed missions found at the last fill, and completed rows whose ring fill has begun.
    /// Their difference is what a skip still has to add: 2 completed with 1 pulsed leaves 1.
    /// </summary>
    [NotCopied] private int _completedInBox, _filledInBox;

    /// <summary>Marks the mission-done box as needed and fills it from the live missions and the profile.</summary>
    public void SetMissionDoneGUI()
    {
        // Set even without a container: the box steps then get no tweens and run straight through
        // to Step4.
        needMissionDoneGUI = true;
        if (missionDoneContainer is null) return;
        for (int i = 0; i < 3; i++)
        {
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _rows[i] = Widget(missionDoneContainer, "ActualMissionsForDone/Mission" + n);
            _rowsOut[i] = Widget(missionDoneContainer, "ActualMissionsForDone/Mission" + n + "Out");
            _rowsOut2[i] = Widget(missionDoneContainer, "ActualMissionsForDone/Mission" + n + "Out2");
            _rowsIn[i] = Widget(missionDoneContainer, "ActualMissionsForDone/Mission" + n + "In");
        }
        levelHeader_Done = Widget(missionDoneContainer, "LevelHeaderResults");
        if (levelHeader_Done is not null)
        {
            MissionWidgetController.UpdateMissions(null, levelHeader_Done);
            levelHeader_Done.Transform.Find("LevelContainer/ProgressBar")?.SceneObject.SetActive(true);
        }
        // Counted afresh on each call, so the refill after the missions' update counts only the
        // missions now in the box.
        _completedInBox = 0;
        for (int i = 0; i < 3; i++)
        {
            var m = MissionContainer.currentMissions[i];
            if (!m.IsAlive()) continue;
            float progress = m!.Progress();
            if (progress >= 1f) _completedInBox++;
            if (_rows[i] is not { } row) continue;
            MissionWidgetController.SetMission(i + 1, (int)m.task, progress, m.missionText, _rows, m.In1Race());
            var holder = row.Transform.Find("IconHolder")?.SceneObject.GetComponent<UISprite>();
            if (holder is not null) holder.spriteName = progress >= 1f ? IconHolderDone : IconHolderOpen;
        }
    }

    /// <summary>A tap on the box: the next step to start fades it out instead.</summary>
    public void PlayNextAnimation() => playNextAnimation = true;

    /// <summary>
    /// Sets the starting state: rows at their out places, box transparent, bottom buttons hidden
    /// until MissionDoneAnim_LastStep shows them again. The collider stays on until the box starts
    /// to leave.
    /// </summary>
    private void MissionDoneEntry()
    {
        ScreenshotDeactiveAndLogoActive(true, false);
        for (int i = 0; i < 3; i++) Place(_rows[i], _rowsOut[i]);
        bottomButtonsContainer?.SceneObject.SetActive(false);
        if (missionDoneContainer is not null)
        {
            missionDoneContainer.SceneObject.SetActive(true);
            missionDoneContainer.alpha = 0f;
        }
        if (missionDoneContainerCollider is not null) missionDoneContainerCollider.Enabled = true;
        _filledInBox = 0;
        MissionDoneAnim1();
    }

    /// <summary>
    /// Evaluated when a step begins, not when its tween ends. A tap while row 0 slides in still
    /// lets that row's pulse step start, and it is the pulse step that goes on to
    /// MissionDoneAnim_OutAnim.
    /// </summary>
    private Action Next(Action named) => playNextAnimation ? MissionDoneAnim_OutAnim : named;

    private void MissionDoneAnim1()
    {
        var next = Next(MissionDone1Anim1);
        SetAlpha(levelHeader_Done, 0f);
        SetAlpha(missionDoneContainer, 0f);
        Then(Fade(missionDoneContainer, D, 1f), next);
    }

    /// <summary>
    /// The rows take turns: each slides in and pulses before the next one starts, and the level
    /// header fades in with the first.
    /// </summary>
    private void MissionDone1Anim1() => RowIn(0, MissionDone1Anim2, withHeader: true);
    private void MissionDone1Anim2() => RowPulse(0, MissionDone2Anim1);
    private void MissionDone2Anim1() => RowIn(1, MissionDone2Anim2, withHeader: false);
    private void MissionDone2Anim2() => RowPulse(1, MissionDone3Anim1);
    private void MissionDone3Anim1() => RowIn(2, MissionDone3Anim2, withHeader: false);
    private void MissionDone3Anim2() => RowPulse(2, MissionDoneAnim_Step3);

    private void RowIn(int i, Action named, bool withHeader)
    {
        var next = Next(named);
        ArcadeServices.Sound?.PlayGuiComeInSound(2);
        if (withHeader) Fade(levelHeader_Done, missionXDoneAnim1Speed, 1f);
        Then(Move(_rows[i], _rowsIn[i], missionXDoneAnim1Speed), next);
    }

    private void RowPulse(int i, Action named)
    {
        var next = Next(named);
        ScalePulseAnimation(Progress(i), _rows[i], next, 3, true);
    }

    /// <summary>
    /// A missing or dead mission counts as 0, so its row neither pulses nor slides out.
    /// </summary>
    private static float Progress(int i) => MissionContainer.currentMissions[i] is { } m && m.IsAlive() ? m.Progress() : 0f;

    /// <summary>Pulses a completed mission's row three times while the level ring fills by one completion.</summary>
    public void ScalePulseAnimation(float progress, UIWidget? row, Action next, int count, bool firstRun)
    {
        // An open mission or a missing row has nothing to pulse, so the chain moves on within this
        // same call.
        if (progress < 1f || row is null)
        {
            next();
            return;
        }
        if (firstRun)
        {
            _filledInBox++;
            // The ring is credited once per row, on the first pulse. Its duration spans three
            // pulses of two scalings each: 0.35 * 2 * 3 = 2.1 seconds.
            MissionDoneContainerLevelUpAnimation.Instance?.LevelUp(missionXDoneAnim2Speed * 2f * 3f, 1);
        }
        Then(Scale(row, missionXDoneAnim2Speed, 1.1f), () => Then(Scale(row, missionXDoneAnim2Speed, 1f), () =>
        {
            // Starting at 3, the calls run with 3, 2 and 1; the last finds 1 - 1 = 0 and moves on.
            if (count - 1 <= 0) next();
            else ScalePulseAnimation(progress, row, next, count - 1, false);
        }));
    }

    private void MissionDoneAnim_Step3()
    {
        var next = Next(MissionDoneAnim_Step4);
        ArcadeServices.Sound?.PlayGuiGoOutSound(2);
        bool started = false;
        for (int i = 0; i < 3; i++)
        {
            if (Progress(i) < 1f || _rows[i] is null) continue;
            needBackmove[i] = true;
            movingMissions++;
            var slide = Move(_rows[i], _rowsOut2[i], missionXDoneAnim2Speed);
            Then(slide, FinishMoveMission);
            // Several rows may slide at once, but the next step hangs on the first real tween
            // only; otherwise it would run once per row.
            if (!started && slide is not null)
            {
                started = true;
                slide.AddOnFinished(next);
            }
        }
        if (!started) next();
    }

    private void FinishMoveMission() => movingMissions--;

    private void MissionDoneAnim_Step4()
    {
        var next = Next(MissionDoneAnim_LevelAnimAfterUpdate);
        // The update must precede the refill, so that the rows returning from outside show the
        // updated missions.
        MissionContainer.UpdateMissions(true);
        SetMissionDoneGUI();
        ArcadeServices.Sound?.PlayGuiComeInSound(2);
        UITweener? last = null;
        for (int i = 0; i < 3; i++)
        {
            if (!needBackmove[i]) continue;
            Place(_rows[i], _rowsOut[i]);
            // With animSpeed 5 the slide lasts 4.5 / 5 = 0.9 seconds. A row without a tween keeps
            // the previous one in last, so the chain still waits for a slide that is really
            // running.
            last = Move(_rows[i], _rowsIn[i], 4.5f / animSpeed) ?? last;
        }
        Then(last, next);
    }

    private void MissionDoneAnim_LevelAnimAfterUpdate()
    {
        ArcadeServices.Sound?.PlayGuiComeInSound(2);
        MissionDoneAnim_OutAnim();
    }

    /// <summary>
    /// Reached at the chain's normal end and by a skip. After the refill the completed count can be
    /// lower than the filled one, hence the floor of 0: 0 completed and 2 filled adds nothing.
    /// </summary>
    private void MissionDoneAnim_OutAnim()
    {
        // A skip must not lose a level reached in this race: the ring lands and counts what it did not show.
        if (playNextAnimation) MissionDoneContainerLevelUpAnimation.Instance?.FinishNow(Math.Max(0, _completedInBox - _filledInBox));
        _filledInBox = _completedInBox;
        playNextAnimation = false;
        if (missionDoneContainerCollider is not null) missionDoneContainerCollider.Enabled = false;
        MissionDoneAnim_LastStep();
    }

    private void MissionDoneAnim_LastStep()
    {
        var fade = Fade(missionDoneContainer, 1f / animSpeed, 0f);
        if (fade is not null)
        {
            fade.delay = 2f;
            fade.PlayForward();
        }
        Then(fade, () =>
        {
            // Does the slides that Step3 left out when it branched into the box, then joins the
            // common path at Step4.
            missionDoneContainer?.SceneObject.SetActive(false);
            bottomButtonsContainer?.SceneObject.SetActive(true);
            Move(cashContainer, cashContainerIn, D);
            Move(advertContainer, advertContainerIn, D);
            Then(Move(distContainer, distContainerIn, D), Step4);
        });
    }

    private static UIWidget? Widget(UIWidget parent, string path) => parent.Transform.Find(path)?.SceneObject.GetComponent<UIWidget>();
}
