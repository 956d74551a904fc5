/// <summary>Clears every process-wide static of the profile, progression and interface code (tests).</summary>
internal static class ArcadeStatics
{
    public static void Reset()
    {
        Profile.ResetStatics();
        MissionContainer.ResetStatics();
        Mission.instance = null;
        Missions.instance = null;
        CarClasses.instance = null;
        CarClasses.loadClass = -1;
        TuningPrice.instance = null;
        DailyEventController.instance = null;
        ArcadeServices.Reset();
        ArcadeLocalization.Reset();
        GameUIPanels.Initialize();
        GameUIPanels.Destroy();
        GUIRoot.Instance = null;
        MessagePanelController.instance = null;
        OldMainWidgetAnimationController.runningAnimation = false;
        ArcadeUIHooks.Reset();
    }
}
