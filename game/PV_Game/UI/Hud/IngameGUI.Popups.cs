using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class IngameGUI
{
    public const string IconHolderRed = "menu_content_upgrade_iconholder_red";
    public const string IconHolderGreen = "menu_content_upgrade_iconholder_green";

    public const float NearMissShownFor = 1f, MilestoneShownFor = 2f;

    // The popups count down in the HUD's update rather than in a routine each: a race's near misses and laps
    // make no garbage. A second one while shown keeps it up for its own whole time.
    [NotCopied] private float _nearMissLeft, _milestoneLeft;

    public void ShowNearMissGUI()
    {
        if (!SceneObject.ActiveInHierarchy || nearmissGUI is null) return;
        nearmissGUI.alpha = 1f;
        _nearMissLeft = NearMissShownFor;
    }

    public void ShowMileStoneGUI(int lap)
    {
        if (GameUIPanels.ActualScene == SceneType.Game_Night)
        {
            if (milestoneLabel is not null && milestoneLabel.SceneObject.ActiveSelf) milestoneLabel.SceneObject.SetActive(false);
        }
        else if (milestoneLabel is not null) ShowLap(milestoneLabel, lap);
        if (!SceneObject.ActiveInHierarchy || milestoneGUI is null) return;
        TweenAlpha.Begin(milestoneGUI.SceneObject, 0.2f, 1f);
        _milestoneLeft = MilestoneShownFor;
    }

    /// <summary>"Lap N" in the player's language, written into the label without a new text.</summary>
    private static void ShowLap(UILabel label, int lap)
    {
        var word = ArcadeLocalization.Get("ResultsPanel.FinishWidget.Normal Lap Label");
        Span<char> text = stackalloc char[word.Length + 12];
        word.AsSpan().CopyTo(text);
        text[word.Length] = ' ';
        lap.TryFormat(text[(word.Length + 1)..], out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(text[..(word.Length + 1 + digits)]);
    }

    private void StepPopups()
    {
        float dt = Time.DeltaTime;
        if (_nearMissLeft > 0f && (_nearMissLeft -= dt) <= 0f && nearmissGUI is not null) nearmissGUI.alpha = 0f;
        if (_milestoneLeft > 0f && (_milestoneLeft -= dt) <= 0f && milestoneGUI is not null)
            TweenAlpha.Begin(milestoneGUI.SceneObject, 0.2f, 0f);
    }

    public void ScreenshotFlash() => StartRoutine(FlashSequence(0f, 0.1f, 0.8f));

    public IEnumerator FlashSequence(float inTime, float atTime, float outTime)
    {
        if (screenshotFlash is null) yield break;
        if (inTime == 0f) screenshotFlash.alpha = 1f;
        else TweenAlpha.Begin(screenshotFlash.SceneObject, inTime, 1f);
        yield return new WaitForSeconds(inTime + atTime);
        TweenAlpha.Begin(screenshotFlash.SceneObject, outTime, 0f);
    }

    /// <summary>The missions' completion handler: queues the slot for the banner.</summary>
    public void MissionIsDone(Mission mission, int missionID) => missionDoneList.Add(missionID);

    /// <summary>The banner for the first queued mission: icon in, banner in, icon green and banner out after 2 s, icon out.</summary>
    public void ShowMissionCompleted()
    {
        int i = missionDoneList[0];
        missionDoneList.RemoveAt(0);
        isMissionDoneAnimating = true;
        var missions = MissionContainer.currentMissions;
        var m = i >= 0 && i < missions.Length ? missions[i] : null;
        if (iconHolder is not null) iconHolder.spriteName = IconHolderRed;
        if (iconHolder_icon is not null) iconHolder_icon.spriteName = m is not null && m.IsAlive() ? MissionIcons.SpriteFor(m.task) : string.Empty;
        if (iconHolder is null || doneContainer is null || missionIconIn is null || missionDoneIn is null || missionDoneOut is null || missionIconOut is null)
        {
            isMissionDoneAnimating = false;
            return;
        }
        TweenPosition.Begin(iconHolder.SceneObject, 1f, missionIconIn.Transform.LocalPosition).AddOnFinished(_missionIconCameIn ??= MissionIconCameIn);
    }

    // The banner's steps, each made once: a mission done makes no new callbacks.
    [NotCopied] private Action? _missionIconCameIn, _missionBannerCameIn, _missionBannerWentOut, _missionIconWentOut;

    /// <summary>The banner's slides and steps are made with the race, so the first mission done mid-race makes nothing.</summary>
    private void PrepareMissionBanner()
    {
        if (iconHolder is not null) UITweener.Prepare<TweenPosition>(iconHolder.SceneObject);
        if (doneContainer is not null) UITweener.Prepare<TweenPosition>(doneContainer.SceneObject);
        _missionIconCameIn ??= MissionIconCameIn;
        _missionBannerCameIn ??= MissionBannerCameIn;
        _missionBannerWentOut ??= MissionBannerWentOut;
        _missionIconWentOut ??= MissionIconWentOut;
    }

    private void MissionIconCameIn()
    {
        if (doneContainer is null || missionDoneIn is null) { isMissionDoneAnimating = false; return; }
        TweenPosition.Begin(doneContainer.SceneObject, 1f, missionDoneIn.Transform.LocalPosition).AddOnFinished(_missionBannerCameIn ??= MissionBannerCameIn);
    }

    private void MissionBannerCameIn()
    {
        if (iconHolder is null || doneContainer is null || missionDoneOut is null) { isMissionDoneAnimating = false; return; }
        iconHolder.spriteName = IconHolderGreen;
        var outSlide = TweenPosition.Begin(doneContainer.SceneObject, 1f, missionDoneOut.Transform.LocalPosition);
        outSlide.delay = 2f;
        outSlide.ResetToBeginning();
        outSlide.AddOnFinished(_missionBannerWentOut ??= MissionBannerWentOut);
    }

    private void MissionBannerWentOut()
    {
        if (iconHolder is null || missionIconOut is null) { isMissionDoneAnimating = false; return; }
        TweenPosition.Begin(iconHolder.SceneObject, 1f, missionIconOut.Transform.LocalPosition).AddOnFinished(_missionIconWentOut ??= MissionIconWentOut);
    }

    private void MissionIconWentOut() => isMissionDoneAnimating = false;
}
