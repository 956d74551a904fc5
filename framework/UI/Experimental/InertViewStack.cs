/*
 * Stands in for a real stack so that callers still holding a disposed manager need no null check
 * on the stack itself. It keeps no state, which lets one shared instance serve them all; Push
 * still returns null.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>What a disposed manager hands out: an empty stack that refuses pushes and ignores everything else.</summary>
internal sealed class InertViewStack : IViewStack
{
    public static readonly InertViewStack Instance = new();

    public bool BlocksInput => false;
    public View? TopView => null;
    public int Count => 0;
    public int Depth => -1;

    /// <summary>
    /// Empty accessors keep this static instance from holding subscribers alive; neither event is
    /// raised.
    /// </summary>
    public event Action<IViewStack> ViewPushed { add { } remove { } }
    public event Action<IViewStack> ViewPopped { add { } remove { } }

    public void Initialize(bool blocksInput) { }
    public void SetFocusOnViews(bool hasFocus) { }

    public TView? Push<TView>(TView template) where TView : View
    {
        Log.Warning("[SingleViewStack] - Push refused: the view stacks have been disposed.");
        return null;
    }

    public void Pop(bool skipAnimation) { }
    public void Clear() { }
}
