using Pitvane.Engine;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>
/// One live view at a time plus the history of pushed templates: pushing replaces the view on show (the next one
/// waits hidden until the old one has closed), popping re-creates the view before from its template.
/// </summary>
public sealed partial class SingleViewStack : ViewStack
{
    /// <summary>Objects whose closing never runs the texture clean-up. The first-run hint is a plain view laid over
    /// a screen: its closing would take that screen's pictures (the editor's thumbnails) with it.</summary>
    private static readonly string[] KeepTextures =
        { "TrophyRoomScreen", "TrophyRoomZoomedInScreen", "ConfirmOverlay", "CarCustomizerScreen", "QuitConfirmOverlay", "FTUXOverlay" };

    [NotCopied] private View? _topView;
    [NotCopied] private View? _pendingView;
    [NotCopied] private StackAction _currentAction;

    /// <summary>Frees textures after a screen closes; set by the app (the content image cache).</summary>
    public static ITextureCleanup? TextureCleanup { get; set; }

    public enum StackAction
    {
        None = 0,
        PushingView = 1,
        PoppingView = 2,
    }

    public StackAction CurrentAction => _currentAction;

    public bool IsBusy => _currentAction != StackAction.None;

    public override View? TopView => _topView;

    /// <summary>The hidden view that opens once the view on show has closed, if any.</summary>
    public View? PendingView => _pendingView.IsAlive() ? _pendingView : null;

    private bool HasLiveView => _topView.IsAlive();

    protected override void OnStackDestroy() { }

    public override void SetFocusOnViews(bool hasFocus)
    {
        if (!HasLiveView || _topView!.HasFocus == hasFocus) return;
        _topView.HasFocus = hasFocus;
    }

    public override TView? Push<TView>(TView template) where TView : class
    {
        ArgumentNullException.ThrowIfNull(template);
        if (IsBusy)
        {
            Log.Warning("[SingleViewStack] - Shouldn't call Push on a stack that is currently performing an action. Wait until the stack's ViewPushed or ViewPopped events have fired.");
            return null;
        }
        _currentAction = StackAction.PushingView;
        if (!HasLiveView)
        {
            var instance = CreateSubscribed(template);
            _topView = instance;
            StackList.AddLast(template);
            StartDelayedOpening(instance);
            return instance;
        }
        var shown = _topView!;
        shown.PreCloseCleanup();
        var next = CreateSubscribed(template);
        _pendingView = next;
        next.SceneObject.SetActive(false);
        StackList.AddLast(template);
        shown.Closing -= OnViewClosing;
        shown.Close(false);
        return next;
    }

    public override void Pop(bool skipAnimation)
    {
        if (StackList.Count == 0)
        {
            Log.Warning("[SingleViewStack] - Calling Pop on an empty view stack doesn't do anything.");
            return;
        }
        if (IsBusy)
        {
            Log.Warning("[SingleViewStack] - Shouldn't call Pop on a stack that is currently performing an action. Wait until the stack's ViewPushed or ViewPopped events have fired.");
            return;
        }
        if (!HasLiveView)
        {
            PopWithoutLiveView();
            return;
        }
        var shown = _topView!;
        shown.Closing -= OnViewClosing;
        shown.PreCloseCleanup();
        _currentAction = StackAction.PoppingView;
        if (StackList.Count >= 2) MakePendingFromPrevious();
        shown.Close(skipAnimation);
    }

    /// <summary>
    /// The view on show closed itself at once earlier, so only its history entry is left: drop it, report the pop,
    /// and open the view before it (if any) as a push onto an empty stack would.
    /// </summary>
    private void PopWithoutLiveView()
    {
        _currentAction = StackAction.PoppingView;
        StackList.RemoveLast();
        RaiseViewPopped();
        if (StackList.Count == 0 || !IsUsable())
        {
            _currentAction = StackAction.None;
            return;
        }
        var template = StackList.Last!.Value;
        if (!template.IsAlive())
        {
            _currentAction = StackAction.None;
            return;
        }
        var instance = CreateSubscribed(template);
        _topView = instance;
        StartDelayedOpening(instance);
    }

    private bool IsUsable() => this.IsAlive() && SceneObject.ActiveInHierarchy;

    public override void Clear()
    {
        if (HasLiveView)
        {
            var shown = _topView!;
            shown.Closing -= OnViewClosing;
            shown.Close(true);
            if (HasLiveView)
            {
                Unsubscribe(_topView!);
                Destroy(_topView!.SceneObject);
                _topView = null;
            }
        }
        if (_pendingView.IsAlive())
        {
            Unsubscribe(_pendingView);
            Destroy(_pendingView.SceneObject);
        }
        _pendingView = null;
        for (var n = StackList.First; n is not null; n = n.Next) DropTemplate(n.Value);
        StackList.Clear();
        _currentAction = StackAction.None;
    }

    /// <summary>Drops every history entry but the last; the live view is not touched.</summary>
    public void ClearToLast()
    {
        while (StackList.Count > 1)
        {
            DropTemplate(StackList.First!.Value);
            StackList.RemoveFirst();
        }
        _currentAction = StackAction.None;
    }

    /// <summary>
    /// A dropped history template is destroyed; one that a resource owns cannot be, so it is unloaded instead and the
    /// next load by path builds a fresh one.
    /// </summary>
    private void DropTemplate(View template)
    {
        if (!template.IsAlive()) return;
        var obj = template.SceneObject;
        if (obj.IsResourceOwned) Pitvane.Engine.Resources.UnloadAsset(obj);
        else Destroy(obj);
    }

    protected override bool IsStillOpening(View view) => ReferenceEquals(view, _topView);
}
