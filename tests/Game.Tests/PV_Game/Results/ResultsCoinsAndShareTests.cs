/*
 * Checks the coin count-up of the results screen and the two swap components that rework a button
 * when it becomes active, one leaving a picture save and the other a more-games button. The tests
 * build their objects in code on the fixture's headless host, then step the host to move the
 * animations, the drawing of pictures and the delayed return of the back key. Saved pictures go to
 * a temporary folder through an engine setting made in the constructor, so that has to precede a
 * share. The race facts are handed over through a static delegate, which Dispose clears again.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>The results' coin count-up and the desktop's share: the more-games button turned into a picture save.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class ResultsCoinsAndShareTests : IDisposable
{
    private readonly ArcadeFixture _f = new();
    /// <summary>
    /// A fresh GUID gives each test instance its own folder name. The folder isn't created here,
    /// which lets a test read its absence as "nothing was written".
    /// </summary>
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "pitvane-share-" + Guid.NewGuid().ToString("N"));

    public ResultsCoinsAndShareTests() => _f.Host.Engine.Settings.Set(Gallery.PicturesVariable, _pictures);

    /// <summary>
    /// The facts delegate is static and would outlive this instance, so it is cleared first. The
    /// folder exists just when a share wrote a picture, hence the check before the recursive
    /// delete.
    /// </summary>
    public void Dispose()
    {
        FinishedGUI.RaceFacts = null;
        _f.Dispose();
        if (Directory.Exists(_pictures)) Directory.Delete(_pictures, true);
    }

    [Fact]
    public void The_income_counts_up_on_game_time_and_at_the_top_bursts_the_coins_and_counts_double()
    {
        _f.StartScene();
        FinishedGUI.RaceFacts = () => new ResultsFacts { Scene = SceneType.Game, RaceCoins = 240f, TotalCoins = 1000f, Lap = 1, DoubleCoin = false };
        var gui = ResultsScreenKit.Build(_f.Host);
        gui.SceneObject.SetActive(true);
        gui.moneyParticles = new SceneObject("Coins");
        gui.moneyParticles.SetActive(false);
        _f.Host.Step();

        // Counts from 120 to 240 within one second. An even count stands at 180 after half a
        // second, and the range 160 to 200 leaves room for the size of the steps.
        gui.StartCoinAnimation(Time.SinceStart, 1f, 120f, 240f, '$');
        _f.Host.StepSeconds(0.5f);
        // The slice drops the leading '$', since int.Parse would reject it under the default
        // number style.
        int halfway = int.Parse(gui.income!.text[1..]);
        Assert.InRange(halfway, 160, 200);
        Assert.False(gui.moneyParticles.ActiveSelf);
        Assert.False(gui.doubleCoin);

        // Brings the total to 1.2 seconds, past the one-second count, so the effects of its end
        // must have happened.
        _f.Host.StepSeconds(0.7f);
        Assert.True(gui.moneyParticles.ActiveSelf, "the coins burst at the top");
        Assert.True(gui.doubleCoin);
        // The refresh after the count-up writes the race's texts again.
        Assert.Equal("$240", gui.income.text);
    }

    /// <summary>
    /// Returns a share button whose swap has already run, and the creator that supplies its
    /// picture. No picture has been asked for yet, so callers can test the empty case first.
    /// </summary>
    private (SceneObject Button, ScreenShotCreator Creator) ShareButton()
    {
        var cam = new SceneObject("ShotCam").AddComponent<Camera>();
        cam.ClearColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        var creator = new SceneObject("Screenshots").AddComponent<ScreenShotCreator>();
        creator.screenshotCameras = new Camera?[] { cam };
        creator._random = new Random(3);
        _f.Host.Step();

        var o = new SceneObject("Share");
        // The object stays inactive until the swap's three references are set, so that activation
        // finds them filled in. The step after SetActive(true) then lets the swap do its work
        // before the button is returned.
        o.SetActive(false);
        var sprite = o.AddComponent<UISprite>();
        sprite.spriteName = FinishWidgetChallengeToMoreGames.Sprite;
        var ourGames = o.AddComponent<OurGamesButton>();
        var save = o.AddComponent<RaceScreenshotShare>();
        var swap = o.AddComponent<FinishWidgetMoreGamesToNativeShare>();
        swap.ourGamesFunction = ourGames;
        swap.shareFunction = save;
        swap.buttonSprite = sprite;
        o.AddComponent<TwitterShareButtonDisable>();
        o.SetActive(true);
        _f.Host.Step();
        return (o, creator);
    }

    [Fact]
    public void The_share_swap_leaves_the_picture_save_and_the_share_sign_and_two_shares_in_one_second_keep_both_pictures()
    {
        var (button, creator) = ShareButton();
        Assert.Null(button.GetComponent<OurGamesButton>());
        Assert.Equal(FinishWidgetMoreGamesToNativeShare.Sprite, button.GetComponent<UISprite>()!.spriteName);
        var share = button.GetComponent<RaceScreenshotShare>()!;
        Assert.True(share.Enabled);

        // No picture yet: nothing is written and the button stays.
        Assert.Null(share.Share());
        Assert.False(Directory.Exists(_pictures));

        // Asking for a picture doesn't draw it at once. The steps give the creator a frame in
        // which to render it, and Share needs the finished picture.
        creator.CreateScreenshot(ScreenShotEvent.NearMiss);
        _f.Host.Step(3);
        var first = share.Share();
        Assert.NotNull(first);
        Assert.False(button.ActiveSelf, "a share that went through takes the button away");
        Assert.StartsWith(_pictures, first);
        var png = File.ReadAllBytes(first!);
        // These are the first four bytes of the PNG signature, so the file is checked by its
        // content and not by its extension.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
        var back = new Texture2D(2, 2);
        Assert.True(back.LoadImage(png));
        Assert.Equal((ScreenShotCreator.Size, ScreenShotCreator.Size), (back.Width, back.Height));
        // With nothing placed in front of the camera, the centre shows its clear colour. Blue 0.6
        // becomes 153 of 255, and PNG keeps it without loss.
        var c = back.GetPixel32(ScreenShotCreator.Size / 2, ScreenShotCreator.Size / 2);
        Assert.Equal(((Color32)new Color(0.2f, 0.4f, 0.6f, 1f)).b, c.b);

        // The button is inactive by now, but the direct call still saves. No step lies between the
        // two shares, so a file name built from the second alone would collide.
        var second = share.Share();
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first) && File.Exists(second), "the second picture of the second keeps the first");
    }

    [Fact]
    public void The_challenge_swap_leaves_the_more_games_button_whose_page_mutes_and_holds_the_back_key_until_it_closes()
    {
        var profile = _f.StartScene();
        // Music at zero and effects at full differ on purpose: closing the page must restore each
        // from its own setting, and equal volumes would not show a mix-up.
        profile.data.playerSetup.music_volume = 0f;
        profile.data.playerSetup.effect_volume = 1f;
        var sound = new RecordingSound();
        ArcadeServices.Sound = sound;
        var gui = ResultsScreenKit.Build(_f.Host);
        var o = new SceneObject("More Games", gui.Transform);
        o.SetActive(false);
        var sprite = o.AddComponent<UISprite>();
        var label = o.AddComponent<UILabel>();
        var ourGames = o.AddComponent<OurGamesButton>();
        var swap = o.AddComponent<FinishWidgetChallengeToMoreGames>();
        swap.ourGamesFunction = ourGames;
        swap.challangeFunction = o.AddComponent<FinshedPanelChallengeButton>();
        swap.buttonSprite = sprite;
        swap.label = label;
        gui.SceneObject.SetActive(true);
        o.SetActive(true);
        _f.Host.Step();

        Assert.Null(o.GetComponent<FinshedPanelChallengeButton>());
        Assert.True(ourGames.Enabled);
        Assert.Equal("more_games", sprite.spriteName);
        // The test never assigns resultsGUI, so this shows that the button got hold of the screen
        // it sits under.
        Assert.Same(gui, ourGames.resultsGUI);

        ourGames.MoreGamesShow();
        Assert.Equal(new[] { "music True", "sfx True" }, sound.Calls);
        Assert.False(gui.activeMenu);
        // Emptied so that the next comparison sees the calls of closing the page alone.
        sound.Calls.Clear();
        ourGames.MoreGamesHide();
        // Back as the player set them: effects on, music off.
        Assert.Equal(new[] { "sfx False", "music True" }, sound.Calls);
        Assert.False(gui.activeMenu);
        _f.Host.StepSeconds(0.6f);
        Assert.True(gui.activeMenu, "the back key comes back half a second later");
    }

    /// <summary>
    /// Keeps the mute calls in order, so a test compares both the values and their sequence. A bool
    /// joins the string as "True" or "False", hence the capitals in the expected texts. Popup
    /// sounds are not recorded and can't disturb the comparison.
    /// </summary>
    private sealed class RecordingSound : IArcadeSound
    {
        public readonly List<string> Calls = new();
        public void PlayPopupSound() { }
        public void MuteMusic(bool mute) => Calls.Add("music " + mute);
        public void MuteSFX(bool mute) => Calls.Add("sfx " + mute);
    }
}
