using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class GameInputController
{
    public const float SelectNewObjectDelay = 0.2f;

    // One pending search at a time, timed on the real clock: a paused race (time scale 0) still finds its focus,
    // and a race without focusable controls starts no routine every frame.
    [NotCopied] private bool _seeking;
    [NotCopied] private float _seekTimer;

    private void SeekFocus(bool lost)
    {
        if (!_seeking)
        {
            if (!lost) return;
            _seeking = true;
            _seekTimer = 0f;
        }
        _seekTimer += Time.UnscaledDeltaTime;
        if (_seekTimer < SelectNewObjectDelay - 1e-4f) return;
        _seeking = false;
        SelectNewObjectNow();
    }

    /// <summary>After 0.2 s, when a focus is still needed: the newest visible control of the history, else a starts-selected one.</summary>
    public IEnumerator SelectNewObject()
    {
        yield return new WaitForSecondsRealtime(SelectNewObjectDelay);
        SelectNewObjectNow();
    }

    private static void SelectNewObjectNow()
    {
        var focused = GameInputNavigation.selectedObjectNavigation;
        if (UICamera.selectedObject is not null && focused.IsAlive() && focused!.addedList && focused.IsVisible() && focused.InActiveScope()) return;
        var scope = GameInputNavigation.ActiveScope();
        var history = GameInputNavigation.oldSelectedItems;
        if (history.Count > 0)
        {
            // Newest first, down to the oldest entry (the oldest is a candidate too: it used to be skipped). Controls
            // behind an open popup wait in the history for the popup to close.
            bool waiting = false;
            for (int i = history.Count - 1; i >= 0; i--)
            {
                var candidate = history[i];
                if (candidate.IsAlive() && !candidate.InScope(scope))
                {
                    waiting = true;
                    continue;
                }
                history.RemoveAt(i);
                if (candidate.IsAlive() && candidate.IsVisible())
                {
                    candidate.SetSelectedThis();
                    return;
                }
            }
            if (!waiting)
            {
                history.Clear();
                return;
            }
        }
        var all = UIKeyNavigation.list;
        GameInputNavigation? first = null;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not GameInputNavigation nav || !nav.SceneObject.ActiveInHierarchy || !nav.InScope(scope)) continue;
            if (nav.startsSelected)
            {
                first = nav;
                break;
            }
            // A popup whose buttons none starts selected still takes the focus: its first visible one.
            if (scope is not null && first is null && nav.IsVisible()) first = nav;
        }
        if (first is null) return;
        first.SetSelectedThis();
        if (scope is null) GameInputNavigation.oldSelectedItems.Clear();
    }
}
