/*
 * Covers the behaviour shared by interactable controls and a few small ones built on the engine's
 * widgets: text button, logo button, localized label and shield. Each test puts components on a
 * bare object from ControlFixture.Rect or a template, sets the internal references by hand and
 * reads the resulting widget state. Order matters in several of them, because some controls read
 * preferences or the locale once, as they are created. Destroyed objects are checked only after a
 * Step, which completes the destruction.
 */
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

[Collection(ContentStoreCollection.Name)]
public sealed class ControlBaseTests : IDisposable
{
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Stands in for a control with widgets: it records each request and accepts or refuses it as
    /// the test chooses.
    /// </summary>
    private sealed class Switch : InteractableControl
    {
        public bool Accept = true;
        public readonly List<(bool Requested, bool StoredThen)> Calls = new();

        protected override bool ChangeInteractableState(bool isInteractable)
        {
            // IsInteractable is read inside the call to capture what is stored at that moment,
            // before the base class takes over the new value.
            Calls.Add((isInteractable, IsInteractable));
            return Accept;
        }
    }

    [Fact]
    public void The_interactable_switch_asks_first_and_announces_only_accepted_changes()
    {
        var control = ControlFixture.Rect("Switch").SceneObject.AddComponent<Switch>();
        int changes = 0;
        control.OnInteractableChanged.AddListener(_ => changes++);

        // Controls start interactable, so this is no change and the hook must not be asked.
        control.IsInteractable = true;
        Assert.Empty(control.Calls);

        control.Accept = false;
        control.IsInteractable = false;
        // Returning false vetoes the change: the old value stays and no event is raised.
        Assert.True(control.IsInteractable);
        Assert.Equal(0, changes);

        control.Accept = true;
        control.IsInteractable = false;
        Assert.False(control.IsInteractable);
        Assert.Equal(1, changes);
        // The widgets are told while the stored state is still the old one.
        Assert.Equal(new[] { (false, true), (false, true) }, control.Calls);
    }

    [Fact]
    public void A_text_button_click_plays_the_click_before_its_listeners_and_a_destroyed_control_keeps_no_listeners()
    {
        var rt = ControlFixture.Rect("Button");
        var button = rt.SceneObject.AddComponent<Button>();
        var textButton = rt.SceneObject.AddComponent<TextButton>();
        string[]? playingAtClick = null;
        InteractableControl? sender = null;
        textButton.OnClicked.AddListener(c =>
        {
            // Captured inside the listener, because only there can it be seen that the sound had
            // already started when listeners ran.
            playingAtClick = _f.PlayingSounds();
            sender = c;
        });
        // Gives the event a listener, so that the count of 0 after destruction proves something.
        textButton.OnInteractableChanged.AddListener(_ => { });

        button.OnClick.Invoke();
        Assert.Contains("UI_ButtonClick_Generic", playingAtClick!);
        Assert.Same(textButton, sender);

        textButton.IsInteractable = false;
        // The text button passes its state on to the Button on the same object.
        Assert.False(button.Interactable);

        EngineObject.Destroy(rt.SceneObject);
        _f.Host.Step();
        Assert.Equal(0, textButton.OnClicked.ListenerCount);
        Assert.Equal(0, textButton.OnInteractableChanged.ListenerCount);
    }

    [Fact]
    public void A_text_button_without_a_button_accepts_changes()
    {
        // There is no Button on this object to pass the state to, and the change must still be
        // accepted.
        var textButton = ControlFixture.Rect("Plain").SceneObject.AddComponent<TextButton>();
        textButton.IsInteractable = false;
        Assert.False(textButton.IsInteractable);
    }

    [Fact]
    public void The_logo_button_follows_the_first_run_flag_as_it_was_when_it_was_created()
    {
        var before = ControlFixture.Rect("Logo").SceneObject;
        var beforeButton = before.AddComponent<Button>();
        // The flag is not set yet, so the logo button switches its Button off as it is added.
        before.AddComponent<PVLogoButton>();
        Assert.False(beforeButton.Interactable);

        // Setting the flag later leaves the existing button alone; only one created afterwards
        // sees it.
        _f.Prefs.SetBool("__wyftl3", true);
        Assert.False(beforeButton.Interactable);

        var after = ControlFixture.Rect("Logo2").SceneObject;
        var afterButton = after.AddComponent<Button>();
        after.AddComponent<PVLogoButton>();
        Assert.True(afterButton.Interactable);
    }

    [Fact]
    public void The_localized_text_comes_from_the_current_locale()
    {
        // Must come first: the label looks up its text while it is being instantiated, and no
        // frame is stepped afterwards.
        Assert.True(Mireth.Tolvane.Localization.LocalizationService.LoadLanguageData("en-us", makeCurrent: true));
        var template = SceneObject.CreateTemplate("Label");
        template.AddComponent<RectTransform>();
        template.AddComponent<Text>();
        // The key is set on the template, so the copy already has it when it starts.
        template.AddComponent<TextLocalizationControl>()._localeKey = "nextracedate";

        var label = EngineObject.Instantiate(template).GetComponent<Text>()!;

        Assert.Equal("NEXT RACE", label.Value);
    }

    [Fact]
    public void The_shield_shows_the_dark_logo_by_default_and_does_nothing_without_an_image()
    {
        var image = ControlFixture.Rect("Shield").SceneObject.AddComponent<Image>();
        var shield = image.SceneObject.AddComponent<ShieldControl>();
        var dark = Sprite.Create(new Texture2D(2, 2));
        var light = Sprite.Create(new Texture2D(2, 2));
        shield._parentImage = image;
        shield._logoDark = dark;
        shield._logoLight = light;

        // Shows the light logo first, so that the return to the dark one is a visible change.
        shield.SetLogo(true);
        Assert.Same(light, image.Sprite);
        shield.SetDefaultLogo();
        Assert.Same(dark, image.Sprite);

        // Without its image the switcher touches nothing.
        var other = ControlFixture.Rect("Bare").SceneObject.AddComponent<Image>();
        // _parentImage stays unset although an Image sits on the same object: the control does not
        // look for one itself.
        var bare = other.SceneObject.AddComponent<ShieldControl>();
        bare._logoLight = light;
        bare.SetLogo(true);
        Assert.Null(other.Sprite);
    }
}
