using Pitvane.Engine;

/// <summary>
/// The tutorial swipe hints' process-wide events: a car class selected while a new car waits to be shown, and a
/// page of the garage's pages swiped to. Listeners leave with their owner.
/// </summary>
public static class TutorialSwipeEvents
{
    private static readonly OwnedListeners<int> s_carSelected = new();
    private static readonly OwnedListeners<int> s_tuningSwipe = new();

    public static void SubscribeCarSelected(Behaviour owner, Action<int> handler) => s_carSelected.Add(owner, handler);

    public static void RaiseCarSelected(int classIndex) => s_carSelected.Raise(classIndex);

    /// <summary>The garage's pages were swiped to <c>page</c>.</summary>
    public static void SubscribeTuningSwipe(Behaviour owner, Action<int> handler) => s_tuningSwipe.Add(owner, handler);

    public static void RaiseTuningSwipe(int page) => s_tuningSwipe.Raise(page);
}
