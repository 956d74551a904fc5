/*
 * Drives a real race in the portrait window, spawns three reward icons ahead of the car and checks
 * that each one's own colour shows up where it was drawn. InPortrait runs Drive on the window
 * thread and cleans up afterwards, so Drive must bring everything the assertions need out in an
 * Outcome. The flight time is a static value shared by the icons, which Drive raises before
 * creating them and puts back before returning.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The race's reward icons drawn over the road in the portrait window, on their way to their counters.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadeRaceIconsWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture Shot, Rect Coin, Rect Hit, Rect Fuel);

    [DisplayFact]
    public void The_coin_hit_and_fuel_icons_show_their_pictures_on_the_way_to_their_counters()
    {
        var r = InPortrait(window, Drive);
        r.Shot.SavePng(ShotPath("arcade-race-icons.png"));
        // The box is in screen pixels from the bottom-left, as Count expects. A pixel counts when
        // red, green and blue are each within 50 of the wanted colour.
        Assert.True(Count(r.Shot, ArcadeStyle.TrackYellow, 50, (int)r.Coin.x, (int)r.Coin.y, (int)r.Coin.width, (int)r.Coin.height) > 150, $"the coin at {r.Coin}");
        Assert.True(Count(r.Shot, ArcadeStyle.SignalOrange, 60, (int)r.Hit.x, (int)r.Hit.y, (int)r.Hit.width, (int)r.Hit.height) > 100, $"the hit at {r.Hit}");
        Assert.True(Count(r.Shot, ArcadeStyle.TrackYellow, 50, (int)r.Fuel.x, (int)r.Fuel.y, (int)r.Fuel.width, (int)r.Fuel.height) > 60, $"the fuel at {r.Fuel}");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        ArcadeStatics.Reset();
        ArcadeServices.RaceSeed = 23;
        engine.Prefs.DeleteAll();
        engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
        Profile.Data.playerSetup.swipe_control = 1;
        UntilFrames(host, () => GameMode.Instance is { state: GameMode.eState.ingame }, 900, "the race start");
        RunFor(host, 1.5);
        var gm = GameMode.Instance!;
        // Nothing ends the race while the picture waits.
        Profile.Instance!.debugSettings.pistonLoss = false;
        Profile.Instance.debugSettings.gasConsumption = false;
        var root = GUIRoot.Instance!.GetComponent<UIRoot>()!;
        var flight = EventIcon.TIMETOLIVE;
        try
        {
            // Slow flights, so that the picture catches the three icons on their way (they still pay on arrival).
            EventIcon.TIMETOLIVE = 60f;
            var p = gm.CarPos;
            var coin = EventIcon.createEventIcon(gm.iconTemplates.overtake, p + new Vector3(2f, 1f, 10f), new Loot(1f, 0f), null)!;
            var hit = EventIcon.createEventIcon(gm.iconTemplates.hitAndRun, p + new Vector3(-2f, 1f, 14f), new Loot(0f, 0f), null)!;
            var fuel = EventIcon.createEventIcon(gm.iconTemplates.fuel, p + new Vector3(0f, 1f, 20f), null, null)!;
            // Only the coin is watched, since all three icons are created together. Past 2 of its
            // 60 it is under way but still far from arriving.
            UntilFrames(host, () => coin.lifeTime > 2f, 2000, "the start of the slow flight");
            var shot = Capture(host);
            // The boxes are read after Capture with no frame run in between, so they match where
            // the icons stood in the picture.
            Rect Box(EventIcon i) => ScreenBox(root, i.iconTexture!);
            return new Outcome(shot, Box(coin), Box(hit), Box(fuel));
        }
        finally
        {
            // The value is static and would slow the icons of later tests, so it is restored even
            // when a wait above fails.
            EventIcon.TIMETOLIVE = flight;
        }
    }
}
