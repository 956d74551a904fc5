using Pitvane.Engine;

namespace Mireth.Tolvane.UI.Experimental;

public sealed partial class SingleViewStack
{
    private TView CreateSubscribed<TView>(TView template) where TView : View
    {
        var instance = CreateInstance(template);
        instance.Opened += OnViewOpened;
        instance.Closing += OnViewClosing;
        instance.Closed += OnViewClosed;
        return instance;
    }

    private void Unsubscribe(View view)
    {
        view.Opened -= OnViewOpened;
        view.Closing -= OnViewClosing;
        view.Closed -= OnViewClosed;
    }

    private void MakePendingFromPrevious()
    {
        var previous = StackList.Last!.Previous!.Value;
        if (!previous.IsAlive()) return;
        var instance = CreateSubscribed(previous);
        _pendingView = instance;
        instance.SceneObject.SetActive(false);
    }

    /// <summary>A view of this stack started an animated close by itself: that is a pop.</summary>
    private void OnViewClosing(View view)
    {
        if (!ReferenceEquals(view, _topView))
        {
            // The hidden next view closing itself cancels the push it belonged to.
            if (ReferenceEquals(view, _pendingView)) CancelPending();
            return;
        }
        _currentAction = StackAction.PoppingView;
        if (StackList.Count >= 2 && !_pendingView.IsAlive()) MakePendingFromPrevious();
    }

    private void OnViewOpened(View view)
    {
        _currentAction = StackAction.None;
        _pendingView = null;
        RaiseViewPushed();
    }

    protected override void OnViewClosed(View view)
    {
        if (!ReferenceEquals(view, _topView))
        {
            if (ReferenceEquals(view, _pendingView)) CancelPending();
            else Unsubscribe(view);
            return;
        }
        if (view is not OverlayScreen && Array.IndexOf(KeepTextures, view.SceneObject.Name) < 0)
        {
            try { TextureCleanup?.DestroyTexturesAndSprites(); }
            catch (Exception e) { Log.Exception(e); }
        }
        if (_currentAction == StackAction.PoppingView && StackList.Count > 0) StackList.RemoveLast();
        Unsubscribe(view);
        if (view.IsAlive()) Destroy(view.SceneObject);
        _topView = null;
        if (_currentAction == StackAction.PoppingView) RaiseViewPopped();
        if (_pendingView.IsAlive())
        {
            var next = _pendingView;
            next.SceneObject.SetActive(true);
            _topView = next;
            next.Initialize(this);
        }
        else
        {
            _pendingView = null;
            _currentAction = StackAction.None;
        }
    }

    /// <summary>
    /// The hidden next view went away before it was shown: destroy it and, when it came from a push, drop its
    /// template from the history, so nothing is left behind and a later pop goes to the right place.
    /// </summary>
    private void CancelPending()
    {
        var pending = _pendingView!;
        Unsubscribe(pending);
        if (pending.IsAlive()) Destroy(pending.SceneObject);
        _pendingView = null;
        if (_currentAction == StackAction.PushingView && StackList.Count > 0) StackList.RemoveLast();
    }
}
