using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The menu's debug strip (debug builds only): reset, unlock, one of each and the next tier, in the gap between the
/// garage's league and missions buttons, over the garage but under its popups.
/// </summary>
[ResourceBuilder(PATH)]
internal static class DebugPanelTemplate
{
    public const string PATH = "PV_Game/Menu/Debug Panel";

    /// <summary>The strip's place and size at the root: level with the league and missions buttons, clear of them and of the header.</summary>
    public const int StripWidth = 296, StripHeight = 52;
    public const float StripY = 455;

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Debug Panel", 4);
        var functions = root.AddComponent<DebugFunctions>();
        var strip = ArcadeUI.Widget(root, "Debug Widget", StripWidth, StripHeight, 0, StripY);
        functions.debugWidget = strip;
        var o = strip.SceneObject;
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, StripWidth, StripHeight, 0, 0, 1, sliced: true);
        (string Text, DebugFunctionsButton.eAction Action)[] buttons =
        {
            ("Reset", DebugFunctionsButton.eAction.ResetGame),
            ("Unlock", DebugFunctionsButton.eAction.UnlockGame),
            ("+1 all", DebugFunctionsButton.eAction.AddOneOfEach),
            ("Tier+", DebugFunctionsButton.eAction.NextTier),
        };
        const int w = 68, gap = 4;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = (i - (buttons.Length - 1) / 2f) * (w + gap);
            var b = ArcadeUI.Button(o, buttons[i].Action + "Button", ArcadeStyle.ButtonOrange, buttons[i].Text, w, StripHeight - 8, x, 0, 2);
            var label = b.GetComponentInChildren<UILabel>()!;
            label.fontSize = ArcadeStyle.BodySize;
            label.SetDimensions(w - 10, StripHeight - 16);
            var button = b.SceneObject.AddComponent<DebugFunctionsButton>();
            button.functions = functions;
            button.action = buttons[i].Action;
        }
        return root;
    }
}
