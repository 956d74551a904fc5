/*
 * Plays the garage's car pages as a user would, with simulated presses, drags and wheel notches,
 * and checks the results in the profile, on the materials and in the popup's log. Most tests first
 * call ShowCar to turn the carousel and GoToPage to open a page, since the swatches and paint
 * buttons are tapped where they stand on the screen. Page 1 holds the paint jobs and page 2 the
 * colours. The page shown is static state of Paginator, while each test builds its own scene
 * fixture.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu.CarPages;

/// <summary>The real menu scene: taps and drags on the garage's pages, the purchase button, and the chosen colour in the race.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class CarPagesSceneTests
{
    private const string Strip = "Main Widget/CarContainer/ScrollViewContainer/Scroll View";

    /// <summary>
    /// Entries without a tuning are passed over. An unknown ID gives -1, which makes the list
    /// access in ShowCar throw.
    /// </summary>
    private static int Index(int id) => CarSelection.Instance!.cars.FindIndex(c => c.tuning?.ID == id);

    /// <summary>Turns the carousel to car <paramref name="id"/> (owned first when asked) and waits until the garage shows it.</summary>
    private static CarTuning ShowCar(MenuSceneFixture s, int id, bool own)
    {
        var carousel = CarSelection.Instance!;
        var tuning = carousel.cars[Index(id)].tuning!;
        // Ownership is set before the carousel turns, so the garage already finds the car owned
        // when it shows it.
        if (own) Profile.Data.playerCars.AddCar(id, tuning.CarName);
        carousel.ForceSelectCar(Index(id));
        // Stops after 300 frames at the latest. If the car has not arrived by then, the check
        // below fails instead of the test hanging.
        for (int i = 0; i < 300 && !ReferenceEquals(s.Gui.selectedCarTuning, tuning); i++) s.Host.Step();
        Assert.Same(tuning, s.Gui.selectedCarTuning);
        // Gives the movements started by the change of car time to end before a test aims at a
        // widget.
        s.Run(1.5);
        return tuning;
    }

    private static Paginator Pager(MenuSceneFixture s) => s.At<Paginator>(Strip);

    private static UIWidget Item(MenuSceneFixture s, string path) => s.At<UIWidget>(Strip + "/" + path);

    private static void GoToPage(MenuSceneFixture s, int page)
    {
        var pager = Pager(s);
        // Any number other than 1 or 2 leads to page 0.
        if (page == 1) pager.selectPage1();
        else if (page == 2) pager.selectPage2();
        else pager.selectPage0();
        // The strip slides to its page over several frames, and widgets on it can be aimed at only
        // once it rests.
        s.Run(0.6);
        Assert.Equal(page, Paginator.GetActualPage());
    }

    /// <summary>A press at <paramref name="from"/>, a move in steps to <paramref name="to"/>, a release there.</summary>
    private static void Drag(MenuSceneFixture s, Vector2 from, Vector2 to)
    {
        var input = s.Host.Engine.Input;
        input.SimulateMouseDown(from);
        s.Host.Step();
        // Eight equal moves with a frame after each make the pager see a drag and not a jump: a
        // slide of 40 goes 5 at a time.
        for (int i = 1; i <= 8; i++)
        {
            input.SimulateMouseMove(Vector2.Lerp(from, to, i / 8f));
            s.Host.Step();
        }
        input.SimulateMouseUp(to);
        s.Host.Step();
    }

    [Fact]
    public void A_tap_on_a_swatch_recolours_the_owned_car_but_a_swipe_starting_on_one_only_turns_the_page()
    {
        using var s = new MenuSceneFixture();
        var car = ShowCar(s, 21, own: true);
        // The car's stored record. It keeps one colour index per paint job, hence the lookup by
        // selected_paint_job below.
        var record = Profile.Data.playerCars.Get(21)!;
        GoToPage(s, 2);

        s.Tap(Item(s, "CarColorContainer/Color4"));
        // Swatch names count from 1 and stored colours from 0, so Color4 is stored as 3.
        Assert.Equal(3, record.selected_colors[record.selected_paint_job]);
        // The material on the garage's own model, read to prove that the colour is shown as well
        // as stored.
        var body = CarSelection.Instance!.cars[Index(21)].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!;
        Assert.Equal(car.carColors[3], body.GetColor(Material.ColorId));
        Assert.Equal(MainMenuGUI.SelectedFrame, s.At<UISprite>(Strip + "/CarColorContainer/Color4/ColorForeGround").spriteName);

        // From swatch 7, a short slide (the strip snaps back to the colours) and then a swipe to the right of half a
        // page (back to the paint page): neither takes a colour.
        var from = MenuSceneFixture.ScreenCentre(Item(s, "CarColorContainer/Color7"));
        Drag(s, from, from + new Vector2(30f, 0f));
        s.Run(0.5);
        Assert.Equal(2, Paginator.GetActualPage());
        Assert.Equal(3, record.selected_colors[record.selected_paint_job]);
        // This is the distance between the centres of two neighbouring swatches on the screen, not
        // a full page. Six of them make the half-page swipe.
        var pageWidth = MenuSceneFixture.ScreenCentre(Item(s, "CarColorContainer/Color2")).X - MenuSceneFixture.ScreenCentre(Item(s, "CarColorContainer/Color1")).X;
        Drag(s, from, from + new Vector2(pageWidth * 6f, 0f));
        s.Run(0.5);
        Assert.Equal(1, Paginator.GetActualPage());
        Assert.Equal(3, record.selected_colors[record.selected_paint_job]);
        Assert.Equal(car.carColors[3], body.GetColor(Material.ColorId));
        // The pager has come to rest after the swipe, with the page turned and the colour still 3.
        Assert.False(Pager(s).isActive);
    }

    [Fact]
    public void A_swipe_over_a_paint_job_not_owned_opens_no_purchase_while_a_tap_does()
    {
        using var s = new MenuSceneFixture();
        var car = ShowCar(s, 21, own: true);
        // Enough for two paint jobs, so a lack of coins cannot be why the swipe opens no purchase.
        Profile.Data.total.coins = car.CarPaintjobPrice * 2;
        // The coins were written straight into the profile, so the garage is told to read them
        // again.
        s.Gui.Refresh();
        GoToPage(s, 1);
        var popup = s.At<BuyPopUpAnim>("BuyPopUp");
        var from = MenuSceneFixture.ScreenCentre(Item(s, "CarPaintContainer/PaintButton3"));
        // A short slide (more than a tap, less than a page turn) snaps back onto the paint page.
        Drag(s, from, from + new Vector2(40f, 0f));
        s.Run(0.5);
        Assert.Equal(1, Paginator.GetActualPage());
        Assert.False(popup.wall!.SceneObject.ActiveSelf);
        // The wall alone would miss a popup that opened and closed again, but its steps would stay
        // in the log.
        Assert.Empty(popup.stepLog);

        s.Tap(Item(s, "CarPaintContainer/PaintButton3"));
        Assert.True(popup.wall.SceneObject.ActiveSelf);
        Assert.Equal(MainMenuGUI.eProductTypes.Paintjob3, s.Gui.productTypeForBuy);
    }

    [Fact]
    public void The_wheel_over_the_pages_turns_them_one_at_a_time()
    {
        using var s = new MenuSceneFixture();
        s.Run(1);
        var over = MenuSceneFixture.ScreenCentre(s.At<UIWidget>("Main Widget/CarContainer/ScrollViewContainer"));
        var input = s.Host.Engine.Input;
        input.SimulateMouseMove(over);
        // Each pair holds the notches and the page expected after them. A negative notch goes one
        // page on, and the third one finds the last page and stays on 2.
        foreach (var (notches, page) in new[] { (-1f, 1), (-1f, 2), (-1f, 2), (1f, 1), (1f, 0) })
        {
            input.SimulateScroll(new Vector2(0f, notches));
            s.Run(0.5);
            Assert.Equal(page, Paginator.GetActualPage());
        }
    }

    [Fact]
    public void The_page_descriptions_move_to_their_pages_but_not_while_the_garage_is_left()
    {
        using var s = new MenuSceneFixture();
        // The descriptions start to come in 5 s after the garage and take 1.25 s, so they are in
        // place after 6.25 s.
        s.Run(6.5);
        const string tabs = "Main Widget/CarContainer/PageDescriptionButtonContainer/PageDescription";
        s.Tap(s.At<UIWidget>(tabs + "2"));
        s.Run(0.5);
        Assert.Equal(2, Paginator.GetActualPage());
        Assert.Equal(Paginator.SelectedDescription, s.At<UILabel>(tabs + "2").color);
        Assert.Equal(Color.white, s.At<UILabel>(tabs + "0").color);

        // With another panel shown, the tap on description 0 must leave page 2 in place. The same
        // tap after the return does turn the page, which shows that it was aimed at the right
        // spot.
        s.Gui.switchOtherPanel(true);
        s.Tap(s.At<UIWidget>(tabs + "0"));
        s.Run(0.5);
        Assert.Equal(2, Paginator.GetActualPage());
        s.Gui.switchOtherPanelToMainMenu();
        s.Tap(s.At<UIWidget>(tabs + "0"));
        s.Run(0.5);
        Assert.Equal(0, Paginator.GetActualPage());
    }

    /// <summary>
    /// Counts the tap clicks and ignores the popup's sound, so a silent tap can be told from one
    /// that was taken.
    /// </summary>
    private sealed class TapSounds : IArcadeSound
    {
        public int Taps;
        public void PlayPopupSound() { }
        public void PlayButtonTapSound() => Taps++;
    }

    [Fact]
    public void A_tap_between_two_paint_buttons_does_nothing_and_plays_no_sound_while_one_on_a_button_clicks()
    {
        using var s = new MenuSceneFixture();
        var car = ShowCar(s, 21, own: true);
        Profile.Data.total.coins = car.CarPaintjobPrice * 2;
        GoToPage(s, 1);
        // Put in place only after the car and page are set up, so the count starts at zero for the
        // taps that follow.
        var sounds = new TapSounds();
        ArcadeServices.Sound = sounds;
        s.Tap(Item(s, "CarPaintContainer/PaintButton1"));   // the paint job worn: stays worn, with the tap's click
        Assert.Equal(1, sounds.Taps);
        var a = MenuSceneFixture.ScreenCentre(Item(s, "CarPaintContainer/PaintButton2"));
        var b = MenuSceneFixture.ScreenCentre(Item(s, "CarPaintContainer/PaintButton3"));
        var input = s.Host.Engine.Input;
        // Presses and releases halfway between the centres of buttons 2 and 3, a point that
        // belongs to neither.
        input.SimulateMouseDown((a + b) / 2f);
        s.Host.Step();
        input.SimulateMouseUp((a + b) / 2f);
        s.Host.Step(3);
        Assert.Empty(s.At<BuyPopUpAnim>("BuyPopUp").stepLog);
        // Still the one click from PaintButton1, so the tap in the gap added none.
        Assert.Equal(1, sounds.Taps);
    }

    [Fact]
    public void The_purchase_button_is_live_only_for_a_car_not_owned_and_goes_out_even_when_asked_during_its_move_in()
    {
        using var s = new MenuSceneFixture();
        var view = s.At<CarViewContainerAnim>("Main Widget/CarContainer/CarViewContainer");
        var button = view.purchaseButton!;
        // Both resting places are noted from their markers, to be compared with the button's own
        // position after each movement.
        var outPlace = view.purchaseButtonOut!.Transform.LocalPosition;
        var inPlace = view.purchaseButtonIn!.Transform.LocalPosition;
        s.Run(1.0);
        Assert.False(view.PurchaseButtonLive);             // the profile's own car is shown first

        ShowCar(s, 22, own: false);
        Assert.True(view.PurchaseButtonVisible);
        Assert.True(view.PurchaseButtonLive);
        Assert.Equal(inPlace, button.Transform.LocalPosition);
        // The log keeps growing, so the number of PurchaseStep1 entries before and after tells
        // whether another move-in was started.
        var moves = view.stepLog.Count(step => step == "PurchaseStep1");
        view.ComeInPurchaseButton();        // in already: nothing moves
        s.Run(0.7);
        Assert.Equal(moves, view.stepLog.Count(step => step == "PurchaseStep1"));

        // Out for an owned car, then in again for the car not owned and, while it still slides in, an owned car once
        // more: the button is dead at once and out once its move is over.
        var carousel = CarSelection.Instance!;
        var owned = carousel.cars[Index(21)].tuning!;
        Profile.Data.playerCars.AddCar(21, owned.CarName);
        // Told to the garage directly, without turning the carousel, so the button's movement
        // starts at a known frame.
        s.Gui.CarSelected(owned);
        s.Run(1.0);
        Assert.Equal(outPlace, button.Transform.LocalPosition);
        s.Gui.CarSelected(carousel.cars[Index(22)].tuning!);
        // Three frames start the slide without ending it, and the button already takes taps while
        // it moves.
        s.Host.Step(3);
        Assert.True(view.isAnimatingPB);
        Assert.True(view.PurchaseButtonLive);
        s.Gui.CarSelected(owned);
        // The button is dead within the CarSelected call, before another frame runs. Only its
        // position has to wait for the move to end.
        Assert.False(view.PurchaseButtonVisible);
        Assert.False(view.PurchaseButtonLive);
        s.Run(1.5);
        Assert.False(view.isAnimatingPB);
        Assert.Equal(outPlace, button.Transform.LocalPosition);
        Assert.False(view.PurchaseButtonLive);
        // A press where the button was charges nothing.
        var coins = Profile.Data.total.coins = 1_000_000;
        // Aims at the marker of the in place, because the button itself now stands at its out
        // place.
        s.Tap(view.purchaseButtonIn!);
        Assert.Equal(coins, Profile.Data.total.coins);
        Assert.Empty(s.At<BuyPopUpAnim>("BuyPopUp").stepLog);
    }

    [Fact]
    public void The_colour_chosen_on_the_colour_page_is_the_colour_of_the_raced_car()
    {
        using var s = new MenuSceneFixture();
        var car = ShowCar(s, 21, own: true);
        GoToPage(s, 2);
        s.Tap(Item(s, "CarColorContainer/Color4"));
        var record = Profile.Data.playerCars.Get(21)!;
        Assert.Equal(3, record.selected_colors[record.selected_paint_job]);
        // The expected colour and paint are taken from the garage's car before the race starts,
        // then compared with the separate object that is raced.
        var colour = car.carColors[3];
        var vinyl = car.selectablePaint[record.selected_paint_job];

        s.Tap(s.At<UIWidget>("Main Widget/RaceButtons/DayRace"));
        // Loading the race takes a number of frames, so this waits up to 600 for the game mode and
        // its car to exist.
        for (int i = 0; i < 600 && GameMode.Instance?.go is null; i++) s.Host.Step();
        var raced = GameMode.Instance!.go!;
        Assert.Equal(21, raced.GetComponent<CarTuning>()!.ID);
        var body = raced.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!;
        Assert.Equal(colour, body.GetColor(Material.ColorId));
        // The paint job is compared by name: selectablePaint holds the name that the body's main
        // texture must carry.
        Assert.Equal(vinyl, body.MainTexture!.Name);
    }
}
