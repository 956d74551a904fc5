using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Tolvane;

namespace Pitvane.Game.Tests.Boot;

/// <summary>Puts the companion's process-wide statics back to a new process's state.</summary>
internal static class CompanionStatics
{
    public static void Reset()
    {
        AppController.Unload();
        RoutineUtils.Unload();
        CarCustomizerManager.ResetForTests();
        AnalyticsManager.ResetForTests();
        NotificationFlowStep.Clock = TimeProvider.System;
        NotificationFlowStep.Random = Random.Shared;
    }
}
