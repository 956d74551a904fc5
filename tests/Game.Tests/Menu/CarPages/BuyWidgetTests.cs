/*
 * Calls the upgrade panel's PurchaseCar for car 22 with one coin too few, with ten too many and
 * once more when it is owned, and checks coins, ownership and selection.
 */
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu.CarPages;

/// <summary>The buy widget's handler on the upgrade panel: a car is bought only when paid for.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class BuyWidgetTests
{
    [Fact]
    public void PurchaseCar_pays_for_the_shown_car_and_refuses_one_the_coins_do_not_cover_or_that_is_owned()
    {
        using var s = new MenuSceneFixture();
        var plus = GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)!.GetComponent<MainMenuPlusController>()!;
        var car = CarSelection.Instance!.cars.Find(c => c.tuning?.ID == 22)!.tuning!;
        // Set directly, so the purchase does not depend on the carousel having turned to this car.
        plus.currentCar = car;
        // One coin below the price is the nearest refusal, and it must leave the balance as it
        // was.
        Profile.Data.total.coins = car.CarPrice - 1;
        plus.PurchaseCar();
        Assert.False(Profile.Data.playerCars.HasCar(22));
        Assert.Equal(car.CarPrice - 1, Profile.Data.total.coins);

        // Ten coins above the price must leave exactly 10. The purchase also makes car 22 the
        // selected one, in the profile and in the garage.
        Profile.Data.total.coins = car.CarPrice + 10;
        plus.PurchaseCar();
        Assert.True(Profile.Data.playerCars.HasCar(22));
        Assert.Equal(10f, Profile.Data.total.coins);
        Assert.Equal(22, Profile.Data.playerCars.selectedCarID);
        Assert.Same(car, s.Gui.selectedCarTuning);

        plus.PurchaseCar();                 // owned now: nothing more is taken
        Assert.Equal(10f, Profile.Data.total.coins);
    }
}
