using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.UI;

/// <summary>A demo view: takes input only while it has focus, by switching its canvas group.</summary>
public sealed class DemoScreen : View
{
    protected override void OnEnableInput(bool enabled)
    {
        var group = SceneObject.GetComponent<CanvasGroup>();
        if (group is not null) group.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;
}
