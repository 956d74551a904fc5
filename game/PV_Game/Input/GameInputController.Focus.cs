using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class GameInputController
{
    public const float SelectNewObjectDelay = 0.2f;

    /// <summary>After 0.2 s, when a focus is still needed: the newest visible control of the history, else a starts-selected one.</summary>
    public IEnumerator SelectNewObject()
    {
        yield return new WaitForSeconds(SelectNewObjectDelay);
        var focused = GameInputNavigation.selectedObjectNavigation;
        if (UICamera.selectedObject is not null && focused.IsAlive() && focused!.addedList && focused.IsVisible()) yield break;
        var history = GameInputNavigation.oldSelectedItems;
        if (history.Count > 0)
        {
            // Newest first, down to the oldest entry (the oldest is a candidate too: it used to be skipped).
            for (int i = history.Count - 1; i >= 0; i--)
            {
                var candidate = history[i];
                history.RemoveAt(i);
                if (candidate.IsAlive() && candidate.IsVisible())
                {
                    candidate.SetSelectedThis();
                    yield break;
                }
            }
            history.Clear();
            yield break;
        }
        var all = UIKeyNavigation.list;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is GameInputNavigation nav && nav.startsSelected && nav.SceneObject.ActiveInHierarchy)
            {
                nav.SetSelectedThis();
                break;
            }
        }
        GameInputNavigation.oldSelectedItems.Clear();
    }
}
