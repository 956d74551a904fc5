using Mireth.Tolvane.UI.Experimental;

namespace Mireth.Project.UI.Screens;

/// <summary>Pushing a template of the menu's asset group onto one of the app's view stacks.</summary>
internal static class MenuScreens
{
    public const string Group = "MenuModeGroup";

    /// <summary>The pushed copy of the template at <paramref name="path"/>, or none when it or the stack is missing.</summary>
    public static TView? Push<TView>(string path, string stack = "Screens") where TView : View
    {
        var gc = GameController.Instance;
        var template = gc.GetAsset<TView>(Group, path);
        return template is null ? null : gc.ViewManager?[stack]?.Push(template);
    }
}
