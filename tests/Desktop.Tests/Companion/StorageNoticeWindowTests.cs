using Mireth.Project;
using Mireth.Project.Managers;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>
/// The home in the window when the favourite driver left the league and when the settings cannot be written:
/// the tile and the notice say so in words that fit their places.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StorageNoticeWindowTests(WindowFixture window)
{
    private sealed record Shots(FrameCapture Home, FrameCapture Notice, string Message);

    [DisplayFact]
    public void A_favourite_gone_from_the_league_and_a_failed_settings_save_are_told_on_the_home()
    {
        var r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Home.SavePng(CompanionWindow.ShotPath("home-favourite-gone.png"));
        r.Notice.SavePng(CompanionWindow.ShotPath("home-settings-not-saved.png"));
        Assert.Equal("YOUR SETTINGS COULD NOT BE SAVED: A FOLDER IS IN THE WAY OF ITS FILES.", r.Message);
        // The notice's yellow okay button is drawn in the middle of the window.
        Assert.True(CompanionWindow.Count(r.Notice, new Rect(r.Notice.Width * 0.3f, 0, r.Notice.Width * 0.4f, r.Notice.Height * 0.5f),
            c => CompanionWindow.Close(CompanionWindow.Yellow, c, 40)) > 200, "no okay button on the notice");
    }

    private static Shots Drive(DesktopHost host, Pitvane.LeagueServer.SampleLeagueServer league)
    {
        string blocker = host.Engine.Prefs.FilePath + ".tmp";
        try
        {
            CompanionWindow.BootToHome(host, league, e => e.Prefs.SetInt("__sdid", 99999));
            var home = SceneObject.FindObjectOfType<LandingScene3DController>()!;
            CompanionWindow.Until(host, () => home._favoriteDriverLastNameText!.Value == "PICK ONE");
            CompanionWindow.Frames(host, 10);
            var homeShot = CompanionWindow.Capture(host);

            Directory.CreateDirectory(blocker);
            host.Engine.Prefs.SetInt("some-choice", 1);
            host.Engine.Prefs.Save();
            var notice = GameController.Instance.SceneObject.GetComponent<SettingsSaveNotice>()!;
            CompanionWindow.Until(host, () => notice.Told && notice.Shown is { InputEnabled: true });
            CompanionWindow.Frames(host, 10);
            return new Shots(homeShot, CompanionWindow.Capture(host), notice.Shown!.Message);
        }
        finally
        {
            if (Directory.Exists(blocker)) Directory.Delete(blocker);
            // The window's engine serves the next test: a save that works clears the failure it would be told of.
            host.Engine.Prefs.Save();
            Assert.Null(host.Engine.Prefs.LastSaveError);
            CompanionWindow.TearDownApp(host);
        }
    }
}
