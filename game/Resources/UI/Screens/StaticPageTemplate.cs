/*
 * Builds the shared layout for pages that are just text, such as the privacy policy and the terms.
 * The caller supplies the wording and, through the type parameter, the StaticPageScreen class to
 * put on the root. Positions are measured down from the height of the top menu bar, so the page
 * follows if that height changes.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Glyph = Mireth.Project.Resources.UI.MenuIcons.Glyph;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>A page of text under the top menu bar: a back button, the page's title and its text on a raised panel.</summary>
internal static class StaticPageTemplate
{
    public static SceneObject Build<TScreen>(string name, string title, string updated, string text) where TScreen : StaticPageScreen, new()
    {
        var root = UiKit.ViewTemplate(name);
        var t = root.Transform;
        UiKit.Backdrop(t);
        var screen = root.AddComponent<TScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        screen._nonArticlesScale = 1f;

        float top = TopMenuBarTemplate.Height;
        // The position is the button's centre, written as margin plus half its size: 80 + 110
        // across and 40 + 42 below the bar.
        screen._backButton = UiKit.IconButton(t, "BackButton", "BACK", Glyph.ArrowLeft, new Vector2(0f, 1f), new Vector2(220f, 84f),
            new Vector2(80f + 110f, -top - 40f - 42f), CompanionStyle.DeepTeal, CompanionStyle.White);
        var heading = UiKit.Label(UiKit.Rect(t, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(340f, -top - 130f), new Vector2(-340f, -top - 34f)),
            title, CompanionStyle.TitleSize, CompanionStyle.White);
        heading.FontStyle = FontStyle.Bold;
        UiKit.Label(UiKit.Rect(t, "Updated", new Vector2(0f, 1f), Vector2.One, new Vector2(340f, -top - 172f), new Vector2(-340f, -top - 130f)),
            updated, CompanionStyle.CaptionSize, CompanionStyle.SteelLight);

        // The title ends 130 below the bar, the date line runs from there to 172, and the panel
        // starts at 196. Making one taller means moving those under it.
        var panel = UiKit.Rect(t, "Panel", Vector2.Zero, Vector2.One, new Vector2(150f, 50f), new Vector2(-150f, -top - 196f));
        UiKit.Panel(panel, CompanionStyle.DeepTeal);
        var body = UiKit.Label(UiKit.Rect(panel, "Text", Vector2.Zero, Vector2.One, new Vector2(56f, 34f), new Vector2(-56f, -34f)),
            text, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.UpperLeft);
        // Needed for the bold tags in the texts passed in, which would otherwise appear as
        // written.
        body.SupportRichText = true;
        body.LineSpacing = 1.05f;
        return root;
    }
}
