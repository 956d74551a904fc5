/*
 * Resets the static state that the app keeps between tests. BootFixture calls it before it builds
 * a host and after it disposes of one, so neither an earlier test nor an earlier start leaks into
 * the next. A new static that holds app state needs a line here, or results start to depend on
 * test order.
 */
using Mireth.Project;
using Mireth.Project.Customizer;
using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Mireth.Tolvane.Localization;

namespace Pitvane.Game.Tests.Boot;

/// <summary>Puts the companion's process-wide statics back to a new process's state.</summary>
internal static class CompanionStatics
{
    public static void Reset()
    {
        GameController.Unload();
        AppController.Unload();
        RoutineUtils.Unload();
        CarCustomizerManager.ResetForTests();
        PaintJobCommand.ResetForTests();
        HoodDesignCommand.ResetForTests();
        AnalyticsManager.ResetForTests();
        ScreenOrientationStack.ResetForTests();
        StaticAssets.ResetForTests();
        StaticAssets.ReInitializeUpdater = null;
        UpdateManager.Instance = null;
        LocalizationService.Shutdown();
        MenuServices.InitializeTrophies = null;
        TrophyManager.ResetForTests();
        // Tests may replace the clock, the random source and the routine host; these three lines
        // put the real ones back.
        NotificationFlowStep.Clock = TimeProvider.System;
        NotificationFlowStep.Random = Random.Shared;
        NotificationFlowStep.RoutineHost = NotificationFlowStep.DefaultRoutineHost;
    }
}
