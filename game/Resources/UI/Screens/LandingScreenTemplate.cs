using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>The home screen for now: the logo and one button per section.</summary>
[ResourceBuilder("UI/Screens/LandingScreen")]
public static class LandingScreenTemplate
{
    private static readonly (string Caption, string Path, TopMenuBarSections Section)[] Sections =
    {
        ("DRIVERS", AssetPaths.UI.DriverSelectScreen, TopMenuBarSections.ALL_DRIVERS),
        ("TRACKS", AssetPaths.UI.TrackSelectScreen, TopMenuBarSections.ALL_TRACKS),
        ("RACE SCHEDULE", AssetPaths.UI.RaceScheduleScreen, TopMenuBarSections.RACE_SCHEDULE),
        ("VIDEOS", AssetPaths.UI.NewsArticlesScreen, TopMenuBarSections.VIDEOS),
        ("TROPHY ROOM", AssetPaths.UI.TrophyRoomScreen, TopMenuBarSections.TROPHY_ROOM),
        ("CUSTOMIZE", AssetPaths.UI.CarCustomizerHomeScreen, TopMenuBarSections.CUSTOMIZER),
        ("RACE DAY", string.Empty, TopMenuBarSections.RACE_DAY),
    };

    public static object Build()
    {
        var root = UiKit.ViewTemplate("LandingScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var logo = UiKit.Box(t, "Logo", new Vector2(0.5f, 1f), new Vector2(600f, 200f), new Vector2(0f, -170f));
        UiKit.Fill(logo, CompanionStyle.White).Sprite = LogoArt.Create(600, 200, compact: true);

        var buttons = new LandingScreen.SectionButton[Sections.Length];
        for (int i = 0; i < Sections.Length; i++)
        {
            var (caption, path, section) = Sections[i];
            bool raceDay = section == TopMenuBarSections.RACE_DAY;
            // Two rows of three, race day alone and highlighted below them.
            var offset = raceDay ? new Vector2(0f, -330f) : new Vector2((i % 3 - 1) * 460f, 60f - i / 3 * 150f);
            var button = UiKit.Button(t, caption.Replace(' ', '_') + "Button", caption, new Vector2(0.5f, 0.5f),
                new Vector2(raceDay ? 520f : 420f, 110f), offset,
                raceDay ? CompanionStyle.TrackYellow : CompanionStyle.DeepTeal, raceDay ? CompanionStyle.NightNavy : CompanionStyle.White);
            buttons[i] = new LandingScreen.SectionButton { button = button, screenPath = path, section = section };
        }
        var landing = root.AddComponent<LandingScreen>();
        landing.SetInitialInputEnabled(true);
        landing._sections = buttons;
        return root;
    }
}
