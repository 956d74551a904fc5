using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The help tutorial of the options panel: "How to race" over three pages (steering; fuel and the pit lane;
/// damage, repairs and coins), each a heading and rows of an icon with a short caption and text, turned by the
/// arrows under them, and a button that brings the options back. It takes the options screen's place and size.
/// </summary>
internal static class HelpPages
{
    public const string Dot = "help_dot";
    private const string Holder = "menu_content_upgrade_iconholder_blue";
    private const float PagerY = -232;

    private static readonly (string Heading, (string Icon, string Key)[] Rows)[] Pages =
    {
        ("Help.Steering", new[] { ("icon_tap", "Help.Tap"), ("icon_swipe", "Help.Swipe") }),
        ("Help.FuelPage", new[] { ("icon_fuel", "Help.Fuel"), ("mission_icon_pitlane", "Help.PitLane") }),
        ("Help.DamagePage", new[] { ("icon_damage", "Help.Damage"), ("mission_icon_repair", "Help.Repair"), (ArcadeStyle.CoinIcon, "Help.Coins") }),
    };

    /// <summary>The tutorial, hidden, in <paramref name="parent"/> where the options screen is; its controller on <paramref name="parent"/>.</summary>
    public static HelpController Build(SceneObject parent, UIWidget optionsScreen, int depth)
    {
        var help = parent.AddComponent<HelpController>();
        var p = optionsScreen.Transform.LocalPosition;
        var screen = ArcadeUI.Widget(parent, "Help Screen", optionsScreen.width, optionsScreen.height, p.X, p.Y, depth);
        help.optionsWidget = optionsScreen;
        help.tutorialWidget = screen;
        var s = screen.SceneObject;
        ArcadeUI.Label(s, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 320, depth + 1, ArcadeStyle.TrackYellow, bold: true, key: "Help.Title");

        var pager = s.AddComponent<HelpPager>();
        pager.pages = new UIWidget[Pages.Length];
        pager.dots = new UISprite[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            pager.pages[i] = Page(s, "Page " + (i + 1), Pages[i].Heading, Pages[i].Rows, depth + 1);
            pager.dots[i] = ArcadeUI.Sprite(s, "Dot " + (i + 1), Dot, 20, 20, (i - (Pages.Length - 1) / 2f) * 36, PagerY, depth + 1);
        }
        pager.previousButton = PageArrow(s, "Previous Button", pager, -1, -250, depth + 1);
        pager.nextButton = PageArrow(s, "Next Button", pager, 1, 250, depth + 1);

        // Where the help button was, beside the credits button.
        var close = ArcadeUI.Button(s, "Close Button", ArcadeStyle.ButtonYellow, "", 270, 90, 145, -315, depth + 3, key: "Help.Close");
        close.SceneObject.AddComponent<HelpCloseButton>().tutorial = help;
        s.SetActive(false);
        return help;
    }

    private static UIWidget Page(SceneObject parent, string name, string heading, (string Icon, string Key)[] rows, int depth)
    {
        var page = ArcadeUI.Widget(parent, name, 620, 720, 0, 0, depth);
        var o = page.SceneObject;
        ArcadeUI.Label(o, "Heading", "", ArcadeStyle.HeaderSize, 560, 44, 0, 255, depth + 1, bold: true, key: heading);
        ArcadeUI.Sprite(o, "Rule", ArcadeStyle.White1, 520, 2, 0, 226, depth + 1, new Color(1, 1, 1, 0.2f));
        // The rows share the room between the heading and the pager evenly.
        const float top = 215, bottom = -195;
        float step = (top - bottom) / rows.Length;
        for (int i = 0; i < rows.Length; i++) Row(o, rows[i].Icon, rows[i].Key, top - step * (i + 0.5f), depth + 1);
        return page;
    }

    private static void Row(SceneObject parent, string icon, string key, float y, int depth)
    {
        var row = ArcadeUI.Node(parent, key, 0, y);
        var holder = ArcadeUI.Sprite(row, "Holder", Holder, 84, 84, -232, 0, depth);
        ArcadeUI.Sprite(holder.SceneObject, "Icon", icon, 52, 52, 0, 2, depth + 1);
        var caption = ArcadeUI.Label(row, "Caption", "", ArcadeStyle.HeaderSize, 440, 40, 48, 34, depth, ArcadeStyle.TrackYellow, bold: true, key: key);
        caption.alignment = UILabelAlignment.Left;
        // Hung from the caption's foot, so one line or three start at the same place.
        var text = ArcadeUI.Label(row, "Text", "", ArcadeStyle.BodySize, 440, 90, 48, -33, depth, key: key + ".Text");
        text.alignment = UILabelAlignment.Left;
        text.pivot = UIPivot.Top;
    }

    private static UISprite PageArrow(SceneObject parent, string name, HelpPager pager, int step, float x, int depth)
    {
        var b = ArcadeUI.Sprite(parent, name, Holder, 56, 56, x, PagerY, depth);
        b.SceneObject.AddComponent<UICollider>();
        var arrow = ArcadeUI.Sprite(b.SceneObject, "Arrow", "arrow", 32, 32, step > 0 ? 2 : -2, 2, depth + 1);
        if (step < 0) arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180f);
        var button = b.SceneObject.AddComponent<HelpPageButton>();
        button.pager = pager;
        button.step = step;
        return b;
    }
}
