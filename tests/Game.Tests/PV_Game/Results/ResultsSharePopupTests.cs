/*
 * Plays the share from start to end in the day race scene: a race is ended by an empty tank, the
 * results come in, and the share button is pressed. RaceToTheResults leads up to that point, and
 * the single theory then closes the message in one of four ways. After that the course is the same
 * for the four: the message and its blocker are gone, the results are still there, and continue
 * works. The picture folder is set before the race starts and removed after the fixture is
 * disposed.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static Pitvane.Game.Tests.PV_Game.Results.RaceToResults;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>
/// The results' share in the real day race scene, pressed with the mouse: the picture lands in the user's pictures
/// (the gallery), its message shows the path and goes away by a press, by the back key or by its own time, and
/// the results take the player on afterwards.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class ResultsSharePopupTests : IDisposable
{
    /// <summary>
    /// Two levels lie below the unique folder, and Dispose climbs the same two to delete the whole
    /// of it. Changing the depth here means changing it there.
    /// </summary>
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "pitvane-share-popup-" + Guid.NewGuid().ToString("N"), "Pictures", "Pitvane");
    private readonly ArcadeFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        var root = Path.GetDirectoryName(Path.GetDirectoryName(_pictures))!;
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter, which C# refuses for a less
    /// accessible type.
    /// </summary>
    public enum Close { PressOnMessage, PressOnContinueUnderIt, BackKey, ItsOwnTime }

    private HeadlessHost Host => _f.Host;

    /// <summary>
    /// The race runs for a second before it ends, and the final check makes sure a picture exists.
    /// Without one the share would have nothing to save, and the later failures would mislead.
    /// </summary>
    private FinishedGUI RaceToTheResults()
    {
        Host.Engine.Settings.Set(Gallery.PicturesVariable, _pictures);
        Start(_f, RaceScene.DayBuildIndex);
        Host.StepSeconds(1f);
        GameMode.Instance!.GameOver(GameMode.eGameOverReason.Gas);
        var gui = Shown(_f);
        Assert.True(ScreenShotCreator.Instance!.rules.existsScreenshot, "the race took its picture");
        return gui;
    }

    /// <summary>
    /// This method hides the statically imported Press of the same name, so the call has to name
    /// its class.
    /// </summary>
    private void Press(UIWidget widget) => RaceToResults.Press(Host, widget);

    [Theory]
    [InlineData(Close.PressOnMessage)]
    [InlineData(Close.PressOnContinueUnderIt)]
    [InlineData(Close.BackKey)]
    [InlineData(Close.ItsOwnTime)]
    public void The_picture_goes_to_the_users_pictures_and_its_message_closes_and_gives_the_results_back(Close way)
    {
        var gui = RaceToTheResults();
        var share = gui.ourGamesButton!.GetComponent<RaceScreenshotShare>()!;
        Press(gui.ourGamesButton!);

        var message = MessagePanelController.Instance!;
        Assert.True(message.IsShowingMessage, "the message after the share");
        var saved = share.LastPath;
        Assert.NotNull(saved);
        // The file lies directly in the chosen folder, not in a subfolder of it.
        Assert.Equal(_pictures, Path.GetDirectoryName(saved));
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, File.ReadAllBytes(saved!)[..4]);
        Assert.Equal(saved, message.description!.text);
        Assert.False(Directory.Exists(Path.Combine(_f.DataPath, ScreenshotNames.Folder)), "nothing in the data folder");

        switch (way)
        {
            case Close.PressOnMessage: Press(message.messageWidget!); break;
            case Close.PressOnContinueUnderIt: Press(gui.proceedButton!); break;
            case Close.BackKey:
                // The key is held for one step and released in the next, so the host sees both
                // changes.
                Host.Engine.Input.SimulateKeyDown(KeyCode.Escape);
                Host.Step();
                Host.Engine.Input.SimulateKeyUp(KeyCode.Escape);
                Host.Step();
                break;
            case Close.ItsOwnTime:
                // Looks half a second before the end, then moves 0.6 on, which is 0.1 past
                // ShowSeconds.
                Host.StepSeconds(MessagePanelController.ShowSeconds - 0.5f);
                Assert.True(message.IsShowingMessage, "the message stays a while");
                Host.StepSeconds(0.6f);
                break;
        }
        Assert.False(message.IsShowingMessage, "the message closed");
        Assert.False(message.blocker!.SceneObject.ActiveSelf, "nothing covers the results");
        // What closed the message did nothing else: the results stay, and are the player's again.
        Host.StepSeconds(0.6f);
        Assert.Equal(RaceScene.DayName, SceneManager.ActiveScene.Name);
        Assert.False(gui.IsAnimating);
        Assert.True(gui.activeMenu, "the results' back key is back");

        // Where the first press on continue merely closed the message, this second one on the same
        // button must now reach it.
        Press(gui.proceedButton!);
        Assert.True(gui.IsAnimating, "continue leaves the results");
    }
}
