/*
 * Checks what the garage controller shows for a selected car: labels, sprites, the state of the
 * fake tuning bars and the tutorial hint. Each test builds its own GarageFixture, which already
 * draws the garage once, then drives the controller through Show, Refresh or a selection call.
 * Results are read from the widgets, from the fakes' call log and from the static Profile, whose
 * SaveCount is compared as a difference.
 */
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class GarageDisplayTests
{
    /// <summary>
    /// FindIndex gives -1 for an ID that is not on the ring, and Show would then fail on its list
    /// access.
    /// </summary>
    private static int Index(GarageFixture g, int id) => g.Carousel.cars.FindIndex(c => c.tuning!.ID == id);

    [Fact]
    public void A_car_not_owned_shows_prices_and_unavailable_bars()
    {
        using var g = new GarageFixture(coins: 10f);
        g.Show(Index(g, 41));
        var car = g.Gui.selectedCarTuning!;
        Assert.True(g.Gui.car_purchase_mode);
        for (int p = 0; p < 4; p++)
        {
            var label = g.W.paintPrices[p]!;
            Assert.Equal("$" + MainMenuGUI.Amount(car.CarPaintjobPrice), label.text);
            Assert.Equal(MainMenuGUI.gradientBottom_Red, label.gradientBottom);
            Assert.Equal("menu_content_paint_button_car5_" + p, g.W.paintPreviews[p]!.spriteName);
        }
        Assert.All(new[] { g.Fakes.Engine, g.Fakes.Running, g.Fakes.Body }, b => Assert.Equal(TuningBarColor.NotAvailable, b.State));
        // Its base colour is framed.
        var baseColour = car.Base_Color_Indexes_Per_Vinyl[0];
        // Exactly the frame at the base colour's index may carry the selected sprite, so a second
        // framed colour fails too.
        for (int i = 0; i < 9; i++)
            Assert.Equal(i == baseColour ? MainMenuGUI.SelectedFrame : MainMenuGUI.BaseFrame, g.W.carColorFrames[i]!.spriteName);
        Assert.Equal(car.carColors[3], g.W.carColorSprites[3]!.color);
    }

    [Fact]
    public void An_owned_car_shows_its_state_prices_and_balances_and_a_redraw_saves_nothing()
    {
        using var g = new GarageFixture(coins: 1234567f);
        Profile.Data.currentGold = 4321;
        g.Show(0);
        // Taken after Show, so saves made during set-up or selection do not count against the
        // redraws.
        var saves = Profile.SaveCount;
        g.Gui.Refresh();
        g.Gui.Refresh();
        Assert.Equal(0, Profile.SaveCount - saves);
        Assert.Equal("1,234,567", g.W.pot!.text);
        Assert.Equal("§4,321", g.W.reputation!.text);
        Assert.Equal(ArcadeLocalization.Get("MainMenuPanel.CarTier") + "1", g.W.carTierLabel!.text);
        Assert.Equal(ArcadeLocalization.Get("MainMenuPanel.Tuning Slider.Equipped String"), g.W.paintPrices[0]!.text);
        Assert.Equal(TuningBarColor.Normal, g.Fakes.Engine.State);
        Assert.StartsWith("$", g.Fakes.Engine.Price);
        // The level marks with their shifted ranges are read in the real scene (GarageRepeatTests): a stand-in
        // there would hide whether the garage finds them.
        // A colour choice is one change and one save.
        g.Gui.SelectCarColor(5);
        // Still measured from before the two redraws, so the single save belongs to the colour
        // choice alone.
        Assert.Equal(1, Profile.SaveCount - saves);
        // Colours are chosen counting from one and stored counting from zero: choice 5 is stored
        // as 4.
        Assert.Equal(4, Profile.Data.playerCars.Get(11)!.selected_colors[0]);
    }

    [Fact]
    public void Negative_coins_are_shown_and_stored_as_zero()
    {
        // No Show is needed: the frame stepped by the fixture already corrects the balance and
        // draws it.
        using var g = new GarageFixture(coins: -50f);
        Assert.Equal(0f, Profile.Data.total.coins);
        Assert.Equal("0", g.W.pot!.text);
    }

    [Fact]
    public void The_coins_decide_between_an_affordable_and_an_unaffordable_step()
    {
        using var g = new GarageFixture(coins: 0f);
        g.Show(0);
        Assert.Equal(TuningBarColor.NotEnoughtMoney, g.Fakes.Engine.State);
    }

    [Fact]
    public void A_new_selection_while_the_bars_hide_their_signs_starts_no_second_hiding()
    {
        using var g = new GarageFixture();
        // Building the fixture may log calls of its own; only those of the two selections below
        // matter.
        g.Fakes.Calls.Clear();
        g.Show(1);
        Assert.Equal(3, g.Gui.runningSignsAnimation);
        g.Show(2);
        Assert.Single(g.Fakes.Calls, c => c == "engine hide signs");
        // The fakes end their hiding only when told to, which keeps the second selection inside
        // the first one's animation. With two of three bars done, the signs must stay hidden.
        g.Fakes.Engine.FinishHiding();
        g.Fakes.Running.FinishHiding();
        Assert.DoesNotContain("engine show signs", g.Fakes.Calls);
        g.Fakes.Body.FinishHiding();
        Assert.Equal(0, g.Gui.runningSignsAnimation);
        Assert.Single(g.Fakes.Calls, c => c == "engine show signs");
    }

    [Fact]
    public void The_tuning_hint_stays_on_while_it_applies()
    {
        using var g = new GarageFixture(coins: 1_000_000f);
        g.Show(0);
        Assert.True(Profile.Data.tutorialData.nextTuning);
        g.Gui.Refresh();
        Assert.True(Profile.Data.tutorialData.nextTuning);
        // Car 11 is the car shown at index 0; once its ID is in this list, the next redraw
        // switches the hint off.
        Profile.Data.tutorialData.successTuningSwipe!.Add(11);
        g.Gui.Refresh();
        Assert.False(Profile.Data.tutorialData.nextTuning);
    }
}
