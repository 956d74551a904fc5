/*
 * Opens overlays and pages on the fixture's two view stacks, fires their buttons through OnClick,
 * and checks the answers, sounds, input state and stack that result. An overlay's click handlers
 * act during Invoke, but the view itself goes away some frames later. Tests therefore check what
 * happened at the click first and then call Closed, which steps the host until the view is dead.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Modals;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

[Collection(ContentStoreCollection.Name)]
public sealed class OverlayAndScreenTests : IDisposable
{
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// This advances the host as well as asking, so checks on the state right after a click belong
    /// before it. It yields false if the view is still alive when the limit of 120 is used up.
    /// </summary>
    private bool Closed(Pitvane.Engine.Behaviour view) => _f.Host.StepUntil(() => !view.IsAlive(), 120);

    [Fact]
    public void The_close_button_pops_the_question_without_an_answer()
    {
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/ConfirmOverlay"));
        var answers = new List<bool>();
        overlay.ConfirmEvent = answers.Add;

        overlay._close!.OnClick.Invoke();

        Assert.True(Closed(overlay));
        Assert.Empty(answers);
        // The generic click sound belongs to the yes and no answers; dismissing the question must
        // not play it.
        Assert.DoesNotContain("UI_ButtonClick_Generic", _f.PlayingSounds());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_plays_the_click_and_reaches_the_pusher_while_the_overlay_is_still_on_the_stack(bool yes)
    {
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/SaveConfirmOverlay"));
        // Starting from null keeps a callback that never ran apart from an answer of false.
        bool? answer = null;
        bool onStackDuringAnswer = false;
        overlay.ConfirmEvent = a =>
        {
            answer = a;
            // The stack has to be read inside the callback. Once Invoke returns, the overlay may
            // already have been popped, and the order of answering and closing could no longer be
            // seen.
            onStackDuringAnswer = ReferenceEquals(_f.Overlays.TopView, overlay);
        };

        (yes ? overlay._yes : overlay._no)!.OnClick.Invoke();

        Assert.Equal(yes, answer);
        Assert.True(onStackDuringAnswer);
        Assert.Contains("UI_ButtonClick_Generic", _f.PlayingSounds());
        Assert.True(Closed(overlay));
    }

    [Fact]
    public void Clicks_during_the_closing_animation_are_not_answered_again()
    {
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/ConfirmOverlay"));
        var answers = new List<bool>();
        overlay.ConfirmEvent = answers.Add;

        overlay._yes!.OnClick.Invoke();
        // The overlay must still be alive here, in its closing animation; otherwise the next two
        // clicks would not test that late clicks are ignored.
        Assert.True(overlay.IsAlive());
        overlay._yes.OnClick.Invoke();
        overlay._no!.OnClick.Invoke();

        Assert.Equal(new[] { true }, answers);
        Assert.True(Closed(overlay));
    }

    [Fact]
    public void Without_auto_close_the_answers_leave_the_overlay_open()
    {
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/QuitConfirmOverlay"));
        var answers = new List<bool>();
        overlay.ConfirmEvent = answers.Add;
        // Set after opening and before the clicks, so the flag has to be honoured when an answer
        // is given. With it off, a second answer counts too, unlike during a closing animation.
        overlay.autoClose = false;

        overlay._yes!.OnClick.Invoke();
        overlay._no!.OnClick.Invoke();
        // Thirty steps give a close started by either answer time to show, so that the top view
        // check means something.
        _f.Host.Step(30);

        Assert.Equal(new[] { true, false }, answers);
        Assert.Same(overlay, _f.Overlays.TopView);
    }

    [Fact]
    public void A_question_without_a_listener_still_clicks_and_closes()
    {
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/ConfirmOverlay"));

        // ConfirmEvent was never set, so the handler must cope with having no listener and still
        // go on to the sound and the close.
        overlay._no!.OnClick.Invoke();

        Assert.Contains("UI_ButtonClick_Generic", _f.PlayingSounds());
        Assert.True(Closed(overlay));
    }

    [Fact]
    public void Both_buttons_of_a_notice_close_it_and_its_input_changes_are_only_logged()
    {
        var saved = _f.Open(_f.Overlays, _f.Load<GenericOverlay>("UI/Overlays/GarageSavedOverlay"));
        Assert.True(_f.Host.Logged("[MenuOverlayScreen] OnEnableInput called, enabled = True"));
        // One notice is dismissed with its okay button and the next with its close button, so both
        // routes must lead to the same closing.
        saved._okay!.OnClick.Invoke();
        Assert.True(Closed(saved));

        var notSaved = _f.Open(_f.Overlays, _f.Load<GenericOverlay>("UI/Overlays/GarageNotSavedOverlay"));
        notSaved._close!.OnClick.Invoke();
        Assert.True(Closed(notSaved));
    }

    [Fact]
    public void The_first_run_hint_shows_the_section_entry_and_ignores_a_repeat()
    {
        var hint = _f.Open(_f.Overlays, _f.Load<FTUXOverlay>("UI/Overlays/FTUXOverlay"));
        // ToDictionary throws on a repeated key, so this also requires that each section has one
        // entry in the overlay's data.
        var objects = hint._sectionData.ToDictionary(d => d.section, d => d.animationObject!);

        hint.Section = FTUXSection.CarCustomizerEdit;
        Assert.True(objects[FTUXSection.CarCustomizerEdit].ActiveSelf);
        Assert.False(objects[FTUXSection.WelcomeVideo].ActiveSelf);

        // A repeat of the shown section does not touch the hint objects.
        objects[FTUXSection.WelcomeVideo].SetActive(true);
        // The welcome object was switched on by hand as a marker: if the setter ran its switching
        // again for an unchanged section, it would turn that object off.
        hint.Section = FTUXSection.CarCustomizerEdit;
        Assert.True(objects[FTUXSection.WelcomeVideo].ActiveSelf);

        // This is a real change of section, so the switching runs again and also clears the object
        // that was turned on by hand.
        hint.Section = FTUXSection.Unknown;
        Assert.All(objects.Values, o => Assert.False(o.ActiveSelf));
        Assert.True(hint._button!.IsInteractable);

        hint._button.OnButtonClicked();
        Assert.True(Closed(hint));
    }

    [Fact]
    public void The_info_modal_shows_defaults_for_missing_texts_and_closes_itself()
    {
        var modal = _f.Open(_f.Overlays, _f.Load<InfoModal>("UI/Modals/InfoModal"));

        modal.MainText = null;
        modal.OkButtonText = null;

        Assert.Equal(string.Empty, modal._mainText!.Value);
        // A null button text falls back to this literal, while a null main text becomes an empty
        // string.
        Assert.Equal("$OK$", modal._okButton!.SceneObject.GetComponentInChildren<Pitvane.Engine.UI.Text>()!.Value);
        modal._okButton.OnClick.Invoke();
        Assert.True(Closed(modal));
        Assert.Equal(0, _f.Overlays.Count);
    }

    [Fact]
    public void A_section_page_plays_its_appear_sound_when_it_opens_and_its_disappear_sound_when_it_closes()
    {
        var page = _f.Open(_f.Screens, _f.Load<TrophyRoomScreen>("UI/Screens/TrophyRoomScreen"));
        Assert.Contains("MenuPage_APPEAR", _f.PlayingSounds());
        // Checking that the closing sound is absent now ties its later presence to the Close call.
        // No step follows that call, so the sound must start within it.
        Assert.DoesNotContain("MenuPage_DISAPPEAR", _f.PlayingSounds());

        page.Close(false);

        Assert.Contains("MenuPage_DISAPPEAR", _f.PlayingSounds());
    }

    [Fact]
    public void A_page_under_an_overlay_loses_input_and_gets_it_back()
    {
        var template = Mireth.Project.Resources.UI.Screens.PlaceholderTemplate.Build<PlaceholderScreen>("Placeholder", "A PAGE");
        var page = _f.Open(_f.Screens, template.GetComponent<PlaceholderScreen>()!);
        var overlay = _f.Open(_f.Overlays, _f.Load<ConfirmOverlay>("UI/Overlays/ConfirmOverlay"));

        // The page sits on the screen stack and the question on the overlay stack, so input has to
        // be passed between the two. Both the page's flag and its button are checked, since the
        // flag alone would not stop a click.
        Assert.False(page.InputEnabled);
        Assert.False(page._backButton!.Interactable);

        overlay._close!.OnClick.Invoke();
        Assert.True(Closed(overlay));
        Assert.True(page.InputEnabled);
        Assert.True(page._backButton.Interactable);
    }
}
