using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>A stack that keeps every pushed view alive at once (the companion uses <see cref="SingleViewStack"/>).</summary>
public class ViewStack : Behaviour, IViewStack
{
    private bool _blocksInput;
    [NotCopied] private LinkedList<View> _stack = new();
    private Action<IViewStack>? _viewPushed;
    private Action<IViewStack>? _viewPopped;

    protected LinkedList<View> StackList => _stack;

    public virtual bool BlocksInput => _blocksInput;
    public virtual int Count => _stack.Count;
    public virtual int Depth => SceneObject.Transform.GetSiblingIndex();

    public virtual event Action<IViewStack> ViewPushed { add => _viewPushed += value; remove => _viewPushed -= value; }
    public virtual event Action<IViewStack> ViewPopped { add => _viewPopped += value; remove => _viewPopped -= value; }

    protected void RaiseViewPushed() => _viewPushed?.Invoke(this);
    protected void RaiseViewPopped() => _viewPopped?.Invoke(this);

    public virtual void Initialize(bool blocksInput) => _blocksInput = blocksInput;

    public virtual View? TopView => _stack.Last?.Value;

    protected virtual void OnStackDestroy() { }

    protected sealed override void OnDestroy()
    {
        _viewPushed = null;
        _viewPopped = null;
        OnStackDestroy();
    }

    public virtual void SetFocusOnViews(bool hasFocus)
    {
        for (var n = _stack.First; n is not null; n = n.Next)
        {
            var v = n.Value;
            if (!v.IsAlive() || v.HasFocus == hasFocus) continue;
            v.HasFocus = hasFocus;
        }
    }

    public virtual TView? Push<TView>(TView template) where TView : View
    {
        var view = CreateInstance(template);
        view.Closed += OnViewClosed;
        _stack.AddLast(view);
        StartDelayedOpening(view);
        return view;
    }

    public virtual void Pop(bool skipAnimation)
    {
        var last = _stack.Last?.Value;
        if (last.IsAlive()) last.Close(skipAnimation);
    }

    public virtual void Clear()
    {
        var had = _stack.Count > 0;
        for (var n = _stack.First; n is not null; n = n.Next)
        {
            var v = n.Value;
            if (!v.IsAlive()) continue;
            v.Closed -= OnViewClosed;
            Destroy(v.SceneObject);
        }
        _stack.Clear();
        if (had) RaiseViewPopped();
    }

    protected virtual void OnViewClosed(View view)
    {
        if (!_stack.Remove(view)) return;
        view.Closed -= OnViewClosed;
        if (view.IsAlive()) Destroy(view.SceneObject);
        RaiseViewPopped();
    }

    /// <summary>Instantiates a template as the last child of the stack, named exactly like the template.</summary>
    protected TView CreateInstance<TView>(TView template) where TView : View
    {
        ArgumentNullException.ThrowIfNull(template);
        var instance = Instantiate(template, SceneObject.Transform, worldPositionStays: false);
        instance.SceneObject.Name = template.SceneObject.Name;
        instance.SceneObject.Transform.SetAsLastSibling();
        return instance;
    }

    protected RoutineHandle StartDelayedOpening(View view) => StartRoutine(DelayedOpening(view));

    /// <summary>One frame after a push onto an empty stack: select the default element, show and open the view.</summary>
    private IEnumerator DelayedOpening(View view)
    {
        yield return null;
        // The view may have been cleared or closed itself meanwhile: then there is nothing to open.
        if (!view.IsAlive() || !IsStillOpening(view)) yield break;
        var es = ViewStackManager.EventSystem;
        if (es.IsAlive())
        {
            var element = view.DefaultElement.IsAlive() ? view.DefaultElement : null;
            es.FirstSelectedGameObject = element;
            es.SetSelectedGameObject(element);
            es.Enabled = false;
            es.Enabled = true;
        }
        view.SceneObject.SetActive(true);
        view.Initialize(this);
    }

    /// <summary>Whether a view waiting for its delayed opening still belongs to the stack.</summary>
    protected virtual bool IsStillOpening(View view) => _stack.Contains(view);
}
