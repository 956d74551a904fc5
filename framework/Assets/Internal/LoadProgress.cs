using Pitvane.Engine;

namespace Mireth.Tolvane.Internal;

/// <summary>The shared progress rule of the load requests: the mean of their operations' progress.</summary>
internal static class LoadProgress
{
    /// <summary>True when every task's operation is done; <paramref name="progress"/> is their mean (1 with none).</summary>
    public static bool AllDone<T>(List<T> tasks, Func<T, AsyncOperation> operation, out float progress)
    {
        int done = 0;
        float sum = 0f;
        for (int i = 0; i < tasks.Count; i++)
        {
            var op = operation(tasks[i]);
            if (op.IsDone) done++;
            sum += op.Progress;
        }
        progress = tasks.Count == 0 ? 1f : sum / tasks.Count;
        return done == tasks.Count;
    }
}
