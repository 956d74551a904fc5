/*
 * Turns arrow keys into selection moves, and confirm keys or the first gamepad button into a press
 * and click on the selected object. A move wins over a confirm in the same frame.
 */
namespace Pitvane.Engine.UI2D;

public sealed partial class UICamera
{
    private void ProcessKeys(InputState input)
    {
        int dx = 0, dy = 0;
        bool submit = false;
        if (useKeyboard)
        {
            // One direction per frame, tested in this order, so there are no diagonal moves.
            if (input.GetKeyDown(KeyCode.LeftArrow)) dx = -1;
            else if (input.GetKeyDown(KeyCode.RightArrow)) dx = 1;
            else if (input.GetKeyDown(KeyCode.UpArrow)) dy = 1;
            else if (input.GetKeyDown(KeyCode.DownArrow)) dy = -1;
            submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space);
        }
        if (useController)
        {
            submit |= input.GetKeyDown(KeyCode.JoystickButton0);
        }
        if (dx == 0 && dy == 0 && !submit) return;
        var sys = UI2DSystem.For(SceneObject.Engine);
        var selected = sys.SelectedObject;
        var nav = selected?.GetComponent<UIKeyNavigation>();
        if (dx != 0 || dy != 0)
        {
            // Without active navigation on the selection, an arrow only picks a starting object;
            // without a neighbour the selection stays.
            if (nav is null || !nav.IsActiveAndEnabled) sys.SelectedObject = FirstSelectable(sys);
            else if (nav.GetNeighbour(dx, dy) is { } next) sys.SelectedObject = next;
            return;
        }
        if (nav is null || !nav.IsActiveAndEnabled) return;
        var target = nav.onClick.IsAlive() ? nav.onClick! : nav.SceneObject;
        // The whole press, release and click run in one frame, so a UIButton responds whether it
        // acts on press or on click, and the release restores its look.
        Notify(target, "OnPress", true);
        onPress?.Invoke(target, true);
        Notify(target, "OnPress", false);
        onPress?.Invoke(target, false);
        Notify(target, "OnClick", null);
        onClick?.Invoke(target);
    }

    private static SceneObject? FirstSelectable(UI2DSystem sys)
    {
        // Objects marked startsSelected come first, then any active one in list order; null clears
        // the selection.
        var all = sys.navigation;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled && all[i].startsSelected) return all[i].SceneObject;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) return all[i].SceneObject;
        return null;
    }
}
