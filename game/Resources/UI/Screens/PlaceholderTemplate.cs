/*
 * Builds a titled page with a short note and a back button for any PlaceholderScreen type. The
 * type parameter decides which screen component goes on the root, so a new page needs only a name,
 * a title and its own screen class.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>A page that is not built yet: its title, a line saying so, and a back button home.</summary>
internal static class PlaceholderTemplate
{
    public static SceneObject Build<TScreen>(string name, string title) where TScreen : PlaceholderScreen, new()
    {
        var root = UiKit.ViewTemplate(name);
        var t = root.Transform;
        UiKit.Backdrop(t);
        UiKit.Title(t, title);
        UiKit.Label(UiKit.Box(t, "Note", new Vector2(0.5f, 0.5f), new Vector2(1200f, 80f)), "This page is on its way.",
            CompanionStyle.HeaderSize, CompanionStyle.SteelLight);
        var back = UiKit.Button(t, "BackButton", "BACK", new Vector2(0f, 1f), new Vector2(220f, 80f), new Vector2(170f, -120f));
        // The constraint to PlaceholderScreen is what makes _backButton reachable for whichever
        // type is passed.
        var screen = root.AddComponent<TScreen>();
        screen.SetInitialInputEnabled(true);
        screen._backButton = back;
        return root;
    }
}
