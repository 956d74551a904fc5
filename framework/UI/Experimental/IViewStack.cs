namespace Mireth.Tolvane.UI.Experimental;

/// <summary>What callers hold of a view stack.</summary>
public interface IViewStack
{
    /// <summary>Whether a non-empty stack takes focus from the stacks below it.</summary>
    bool BlocksInput { get; }

    View? TopView { get; }

    /// <summary>Entries of the stack's list (for a single-view stack: the length of its history).</summary>
    int Count { get; }

    /// <summary>The index of the stack's object among its siblings under the canvas container.</summary>
    int Depth { get; }

    event Action<IViewStack> ViewPushed;
    event Action<IViewStack> ViewPopped;

    void Initialize(bool blocksInput);
    void SetFocusOnViews(bool hasFocus);

    /// <summary>Shows a new instance of the template; the instance, or null when refused.</summary>
    TView? Push<TView>(TView template) where TView : View;

    void Pop(bool skipAnimation);
    void Clear();
}
