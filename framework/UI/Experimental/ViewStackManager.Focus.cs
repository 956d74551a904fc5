/*
 * Redistributes focus whenever a stack reports a push or pop. Both handlers look above the
 * reporting stack for a non-empty blocking one, then walk downwards, passing focus on until a
 * blocking stack absorbs it.
 */
namespace Mireth.Tolvane.UI.Experimental;

public sealed partial class ViewStackManager
{
    /// <summary>
    /// One list per thread is reused, so each call to Others overwrites the previous result: finish
    /// with "above" before asking for "below".
    /// </summary>
    [ThreadStatic] private static List<ViewStack>? t_scratch;

    private static bool Blocking(IViewStack s) => s.BlocksInput && s.Count > 0;

    /// <summary>Stacks other than <paramref name="pivot"/>, above (or below) it, highest first.</summary>
    private List<ViewStack> Others(IViewStack pivot, bool above)
    {
        var list = t_scratch ??= new List<ViewStack>();
        list.Clear();
        var depth = pivot.Depth;
        foreach (var s in _viewStacks.Values)
        {
            if (ReferenceEquals(s, pivot) || !Pitvane.Engine.EngineObjectExtensions.IsAlive(s)) continue;
            if (above ? s.Depth > depth : s.Depth < depth) list.Add(s);
        }
        list.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        return list;
    }

    private void OnViewPushed(IViewStack pushed)
    {
        var hasFocus = true;
        var above = Others(pushed, above: true);
        for (int i = 0; i < above.Count; i++)
            if (Blocking(above[i])) { hasFocus = false; break; }
        pushed.SetFocusOnViews(hasFocus);
        // With stacks at depths 0, 1 and 2, a push on a blocking 1 under a non-blocking 2 focuses
        // 1 and takes focus from 0.
        if (Blocking(pushed)) hasFocus = false;
        var below = Others(pushed, above: false);
        for (int i = 0; i < below.Count; i++)
        {
            var s = below[i];
            if (hasFocus)
            {
                s.SetFocusOnViews(true);
                if (Blocking(s)) hasFocus = false;
            }
            else s.SetFocusOnViews(false);
        }
    }

    private void OnViewPopped(IViewStack popped)
    {
        // A stack that still blocks after its pop leaves the focus of those below unchanged.
        if (Blocking(popped)) return;
        var above = Others(popped, above: true);
        for (int i = 0; i < above.Count; i++)
            if (Blocking(above[i])) return;
        popped.SetFocusOnViews(true);
        var below = Others(popped, above: false);
        for (int i = 0; i < below.Count; i++)
        {
            // Focus comes before the test, so the first blocking stack gets it too.
            below[i].SetFocusOnViews(true);
            if (Blocking(below[i])) break;
        }
    }
}
