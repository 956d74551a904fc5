using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class IngameGUI
{
    public const string IconHolderRed = "menu_content_upgrade_iconholder_red";
    public const string IconHolderGreen = "menu_content_upgrade_iconholder_green";

    public void ShowNearMissGUI()
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(ShowNearMissGuiSequence());
    }

    private IEnumerator ShowNearMissGuiSequence()
    {
        if (nearmissGUI is null) yield break;
        nearmissGUI.alpha = 1f;
        yield return new WaitForSeconds(1f);
        nearmissGUI.alpha = 0f;
    }

    public void ShowMileStoneGUI(int lap)
    {
        if (GameUIPanels.ActualScene == SceneType.Game_Night)
        {
            if (milestoneLabel is not null && milestoneLabel.SceneObject.ActiveSelf) milestoneLabel.SceneObject.SetActive(false);
        }
        else if (milestoneLabel is not null)
            milestoneLabel.text = ArcadeLocalization.Get("ResultsPanel.FinishWidget.Normal Lap Label") + " " + lap.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (SceneObject.ActiveInHierarchy) StartRoutine(ShowMileStoneGuiSequence());
    }

    private IEnumerator ShowMileStoneGuiSequence()
    {
        if (milestoneGUI is null) yield break;
        TweenAlpha.Begin(milestoneGUI.SceneObject, 0.2f, 1f);
        yield return new WaitForSeconds(2f);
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
        TweenPosition.Begin(iconHolder.SceneObject, 1f, missionIconIn.Transform.LocalPosition).AddOnFinished(() =>
            TweenPosition.Begin(doneContainer.SceneObject, 1f, missionDoneIn.Transform.LocalPosition).AddOnFinished(() =>
            {
                iconHolder.spriteName = IconHolderGreen;
                var outSlide = TweenPosition.Begin(doneContainer.SceneObject, 1f, missionDoneOut.Transform.LocalPosition);
                outSlide.delay = 2f;
                outSlide.ResetToBeginning();
                outSlide.AddOnFinished(() =>
                    TweenPosition.Begin(iconHolder.SceneObject, 1f, missionIconOut.Transform.LocalPosition)
                        .AddOnFinished(() => isMissionDoneAnimating = false));
            }));
    }
}
