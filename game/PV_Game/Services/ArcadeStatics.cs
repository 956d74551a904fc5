/// <summary>Clears every process-wide static of the profile, progression and interface code (tests).</summary>
internal static class ArcadeStatics
{
    /// <summary>
    /// Each static is listed by hand, so a new one that holds state needs its own line here, or its
    /// value carries over into the next test in the same process.
    /// </summary>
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
        // Besides dropping the services, this puts back the system clock, a new Random and the
        // night race price of 5000, and the log falls back to the arcade logger.
        ArcadeServices.Reset();
        GameMode.instance = null;
        GameMode.LOOT_PER_MILESTONE = new Loot(1, 1);
        SpawnManager.Instance = null;
        RoadGenerator.Instance = null;
        CrashManager.Instance = null;
        CarControl._instances.Clear();
        SlipStreamEffect.staticPreUpdate();
        EventIcon.ResetStatics();
        SoundManager.ResetStatics();
        ArcadeLocalization.Reset();
        GameUIPanels.Initialize();
        GameUIPanels.Destroy();
        GUIRoot.Instance = null;
        MessagePanelController.instance = null;
        InGameComponents.instance = null;
        // The getter searches the loaded scenes again after this, so a registry that is still
        // alive there is found and registered anew on the next read.
        GameComponents.Instance = null;
        FuelSignArrowsController.instance = null;
        ProgressBarWithArrows.Instance = null;
        OldMainWidgetAnimationController.runningAnimation = false;
        HelpController.activeTutorial = false;
        ArcadeUIHooks.Reset();
        CustomCarLivery.Clear();
        PlatformChecker.platformType = null;
        GameInputController.instance = null;
        GameInputNavigation.selectedObjectNavigation = null;
        GameInputNavigation.oldSelectedItems = new List<GameInputNavigation>();
        ButtonSelectedEffectController.buttonSelectedEffectTemplates = null;
        SpecialInputController.inputBlocker = false;
        QualityManager.postProcess = true;
        Zentor.DebugMode.active = false;
        Zentor.DebugMode.activeLog = false;
    }
}
