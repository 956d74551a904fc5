/*
 * Builds the option controls by hand, presses them through OnPress messages and compares sprite
 * names, profile values and sound calls. MakeSwitch and MakePair make the controls, and a step
 * must follow before they show the state stored in the profile, so that state is set first. The
 * two kinds save differently: a volume switch writes the profile to storage on the press, while
 * the steering choice changes only the profile in memory until Profile.Save runs. The tests tell
 * these apart by starting a new scene or by reading the stored text back.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The options: the music and sound switches (look, value, mute, save), the steering pair and the options button's gating.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class OptionsTests
{
    /// <summary>
    /// Keeps taps and mutes in one list so their order can be checked. Pop-up sounds are left out
    /// of it.
    /// </summary>
    private sealed class Mutes : IArcadeSound
    {
        public readonly List<string> Calls = new();
        public void PlayPopupSound() { }
        public void PlayButtonTapSound() => Calls.Add("tap");
        public void MuteMusic(bool mute) => Calls.Add("music " + (mute ? "off" : "on"));
        public void MuteSFX(bool mute) => Calls.Add("sfx " + (mute ? "off" : "on"));
    }

    private static (SwitchAnim Switch, UISprite Sprite, UISprite On, UISprite Off, UISprite Holder) MakeSwitch(SwitchAnim.eWhichType type)
    {
        // The object is active from the start, so the sprites are assigned after the switch was
        // added. The parts are ready for the step that callers run before they look at them.
        var o = new SceneObject("Switch");
        var s = o.AddComponent<SwitchAnim>();
        s.Type = type;
        s.SwitchSprite = new SceneObject("Sprite", o.Transform).AddComponent<UISprite>();
        s.On = new SceneObject("On", o.Transform).AddComponent<UISprite>();
        s.Off = new SceneObject("Off", o.Transform).AddComponent<UISprite>();
        s.iconHolder = new SceneObject("Holder", o.Transform).AddComponent<UISprite>();
        o.AddComponent<UICollider>();
        o.AddComponent<OptionsSwitchButton>();
        return (s, s.SwitchSprite, s.On, s.Off, s.iconHolder);
    }

    /// <summary>
    /// Music starts at 0.5 and sound at 1, and both must show as on: a value above 0 counts, not
    /// only full volume.
    /// </summary>
    [Theory]
    [InlineData(SwitchAnim.eWhichType.Music, 0.5f, "music")]
    [InlineData(SwitchAnim.eWhichType.Sound, 1f, "sfx")]
    public void A_switch_starts_from_the_profile_and_each_press_toggles_look_value_and_mute_and_saves(SwitchAnim.eWhichType type, float start, string group)
    {
        using var f = new ArcadeFixture();
        var sound = new Mutes();
        ArcadeServices.Sound = sound;
        var p = f.StartScene();
        if (type == SwitchAnim.eWhichType.Music) p.data.playerSetup.music_volume = start; else p.data.playerSetup.effect_volume = start;
        var (sw, sprite, on, off, holder) = MakeSwitch(type);
        f.Host.Step();
        Assert.Equal(("menu_content_options_switch1", "menu_content_options_on1", "menu_content_options_off0", "menu_content_options_button_green"),
            (sprite.spriteName, on.spriteName, off.spriteName, holder.spriteName));

        sw.SceneObject.SendMessage("OnPress", true);
        float Value() => type == SwitchAnim.eWhichType.Music ? Profile.Data.playerSetup.music_volume : Profile.Data.playerSetup.effect_volume;
        Assert.Equal(0f, Value());
        Assert.Equal(("menu_content_options_switch0", "menu_content_options_on0", "menu_content_options_off1", "menu_content_options_button_red"),
            (sprite.spriteName, on.spriteName, off.spriteName, holder.spriteName));
        // The whole list is compared, so the tap must come before the mute and showing the
        // starting state must not have called the sound service.
        Assert.Equal(new[] { "tap", group + " off" }, sound.Calls);
        // Saved at once: a new scene reads the stored profile.
        f.EndScene();
        var again = f.StartScene();
        Assert.Equal(0f, type == SwitchAnim.eWhichType.Music ? again.data.playerSetup.music_volume : again.data.playerSetup.effect_volume);

        sw = MakeSwitch(type).Switch;
        f.Host.Step();
        sw.SceneObject.SendMessage("OnPress", true);
        // Switching back on gives 1 for music too, although it began at 0.5. The earlier level is
        // not remembered.
        Assert.Equal(1f, type == SwitchAnim.eWhichType.Music ? Profile.Data.playerSetup.music_volume : Profile.Data.playerSetup.effect_volume);
        // Looks at the last call only, because the same recorder still holds the calls from the
        // first scene.
        Assert.Equal(group + " on", sound.Calls[^1]);
    }

    [Fact]
    public void Presses_are_refused_while_the_menu_moves()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        ArcadeUIHooks.MenuAnimating = () => true;
        var sw = MakeSwitch(SwitchAnim.eWhichType.Music).Switch;
        f.Host.Step();
        sw.SceneObject.SendMessage("OnPress", true);
        // 1 is the volume the new profile began with. An accepted press would have made it 0.
        Assert.Equal(1f, Profile.Data.playerSetup.music_volume);
    }

    /// <summary>
    /// A stored 1 means swipe and 0 means tap. 2 means that nothing has been chosen, so neither
    /// button is green.
    /// </summary>
    [Theory]
    [InlineData(2, "menu_content_options_button_blue", "menu_content_options_button_blue")]
    [InlineData(1, "menu_content_options_button_green", "menu_content_options_button_blue")]
    [InlineData(0, "menu_content_options_button_blue", "menu_content_options_button_green")]
    public void The_steering_pair_shows_the_choice_green_and_the_other_blue(int stored, string swipeSprite, string tapSprite)
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        p.data.playerSetup.swipe_control = stored;
        var (c, swipe, tap) = MakePair();
        f.Host.Step();
        Assert.Equal((swipeSprite, tapSprite), (swipe.spriteName, tap.spriteName));
    }

    [Fact]
    public void Choosing_steers_the_race_and_stores_the_choice_only_with_the_profiles_next_save()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        // Stands in the scene before the press so that the choice has something to steer. The
        // press must change both the profile and this object.
        var gestures = new SceneObject("Gestures").AddComponent<Gestures>();
        var (c, swipe, tap) = MakePair();
        f.Host.Step();
        swipe.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(1, Profile.Data.playerSetup.swipe_control);
        Assert.True(gestures.isSwipe);
        Assert.Equal(("menu_content_options_button_green", "menu_content_options_button_blue"), (swipe.spriteName, tap.spriteName));
        tap.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(0, Profile.Data.playerSetup.swipe_control);

        // Not saved by the choice: the stored profile still has no choice.
        var stored = ProfileStorage(f);
        // 2 is the "no choice" value, though swipe and then tap have been chosen by now. Had
        // either press saved, this would read 1 or 0.
        Assert.Equal(2, stored);
        Profile.Save();
        Assert.Equal(0, ProfileStorage(f));
    }

    /// <summary>
    /// Reads the choice from the preferences, past the live profile in memory. A missing entry
    /// counts as 2, the same as a stored profile without a choice, and text that cannot be read
    /// fails the test.
    /// </summary>
    private static int ProfileStorage(ArcadeFixture f)
    {
        if (!f.Prefs.HasKey(Profile.XML_DATA)) return 2;
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var stored, out _));
        return stored.playerSetup.swipe_control;
    }

    private static (SwipeOrTapController C, UISprite Swipe, UISprite Tap) MakePair()
    {
        var o = new SceneObject("Pair");
        // Inactive while being put together, because the controller needs both buttons and each
        // button needs its controller. Switched on at the end, they wake with the references in
        // place.
        o.SetActive(false);
        var c = o.AddComponent<SwipeOrTapController>();
        UISprite Button(string name, bool swipe)
        {
            var b = new SceneObject(name, o.Transform).AddComponent<UISprite>();
            new SceneObject("Label", b.Transform).AddComponent<UILabel>();
            var h = b.SceneObject.AddComponent<OptionsTapAndSwipeButton>();
            h.control = c;
            // The flag is what tells the two buttons apart, as both use the same component and the
            // same controller.
            h.swipe = swipe;
            return b;
        }
        c.swipeButton = Button("Swipe", true);
        c.tapButton = Button("Tap", false);
        o.SetActive(true);
        return (c, c.swipeButton, c.tapButton);
    }
}
