using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Race;

/// <summary>A day race in the portrait window that pulls into the pit lane to refuel, and one that hits a car.</summary>
[Collection(WindowCollection.Name)]
public sealed class RacePitAndSparksWindowTests(WindowFixture window)
{
    private static readonly Color32 GaugeGreen = new(0x1E, 0xA8, 0x4A, 0xFF);

    private sealed record Pit(FrameCapture Entering, FrameCapture Refuelling, Rect Gauge, Vector2 Car, bool PreSign, bool Arrows,
        bool Alarm, bool RefuelSound, float TankBefore, float TankAfter, float BarBefore, float BarAfter, int Stops, bool Warned, GameMode.eState State);

    private sealed record Sparks(FrameCapture Before, FrameCapture Hit, int BeforeCount, int HitCount, int Impacts, int Particles);

    [DisplayFact]
    public void A_race_reaches_its_fuel_stop_pulls_into_the_pit_lane_and_refuels()
    {
        var r = window.Invoke(DriveToThePit);
        r.Entering.SavePng(ShotPath("race-pit-entering.png"));
        r.Refuelling.SavePng(ShotPath("race-pit-refuelling.png"));

        Assert.Equal((576, 1024), (r.Refuelling.Width, r.Refuelling.Height));
        Assert.True(r.PreSign && r.Alarm, "the pre-sign came with its alarm before the fuel section");
        Assert.True(r.Arrows, "the arrows pointed to the service lane as the section began");
        Assert.True(r.RefuelSound, "the pump sounds while the car refuels");
        Assert.False(r.Warned, "inside the fuel section the pit lane gives no warning");
        Assert.Equal(GameMode.eState.ingame, r.State);
        Assert.Equal(1, r.Stops);
        Assert.True(r.TankAfter > r.TankBefore + 3f, $"the tank filled from {r.TankBefore:F1} to {r.TankAfter:F1}");

        // The car is drawn on the red service lane: red asphalt on both sides of it.
        int red = Count(r.Refuelling, Rect.MinMax(r.Car.X - 90, r.Car.Y - 60, r.Car.X + 90, r.Car.Y + 10), IsServiceRed);
        Assert.True(red > 400, $"service-lane red round the car: {red}");
        // The fuel gauge's green bar grew while refuelling.
        int before = Count(r.Entering, r.Gauge, c => Close(GaugeGreen, c, 30));
        int after = Count(r.Refuelling, r.Gauge, c => Close(GaugeGreen, c, 30));
        Assert.True(after > before + 40, $"gauge green {before} then {after} (bar {r.BarBefore:F2} then {r.BarAfter:F2}, tank {r.TankBefore:F1} then {r.TankAfter:F1})");
    }

    [DisplayFact]
    public void A_hit_in_the_window_throws_sparks_where_the_cars_touch()
    {
        var r = window.Invoke(DriveIntoACar);
        r.Before.SavePng(ShotPath("race-before-hit.png"));
        r.Hit.SavePng(ShotPath("race-sparks.png"));
        Assert.True(r.Impacts > 0 && r.Particles > 10, $"impacts {r.Impacts}, spark particles {r.Particles}");
        Assert.True(r.HitCount > 30 && r.HitCount > r.BeforeCount * 3, $"spark pixels on the road {r.HitCount} (before the hit {r.BeforeCount})");
    }

    // The road and the cars below the horizon, above the HUD's bottom bar (the warm sky band above would pass for sparks).
    private static readonly Rect Road = Rect.MinMax(0, 110, 576, 560);

    private static bool IsServiceRed(Color32 c) => c.r > 70 && c.r > c.g * 2 && c.r > c.b * 2;

    // Sparks add hot yellow light over whatever is behind them, up to near white; painted yellow (a sign, a car)
    // has almost no blue in it.
    private static bool IsSpark(Color32 c) => c.r > 230 && c.g > 170 && c.b > 60 && c.b < c.g - 30;

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(RoadGenerator.Instance!.curvedWorldPosition(world));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>No traffic within <paramref name="metres"/> of the player, so only what the test sets up is met.</summary>
    private static void ClearTraffic(GameMode gm, float metres)
    {
        foreach (var e in gm.spawnManager!.enemies.ToArray())
        {
            if (!e.IsAlive() || MathF.Abs(e.Transform.Position.Z - gm.CarPos.Z) > metres) continue;
            gm.spawnManager.enemies.Remove(e);
            EngineObject.Destroy(e.SceneObject);
        }
    }

    private static Pit DriveToThePit(DesktopHost host)
    {
        try
        {
            RaceWindowTests.StartDayRace(host);
            ArcadeLocalization.Language = "English";
            var gm = GameMode.Instance!;
            Until(host, () => gm.currentMileStone >= 0, 900);
            // Skip ahead to just before the first fuel point's pre-sign (2500 m to 2700 m), with the tank low.
            gm.raceStats.distance = 2440f;
            gm.carwear!.gasTankState = gm.carwear.gasTankCapacity * 0.3f;
            bool preSign = false, alarm = false, arrows = false;
            var manager = SoundManager.Instance!;
            bool Playing(string clip) => manager.sources.Exists(s => s.IsAlive() && s.IsPlaying && s.Clip?.Name == clip);
            Until(host, () =>
            {
                preSign |= gm.fuelSign;
                alarm |= Playing("Fuel_Alarm_LOOP");
                arrows |= FuelSignArrowsController.Instance?.ActiveWidget() == true;
                ClearTraffic(gm, 90f);
                return gm.raceStats.distance > 2712f;
            }, 900, () => $"distance {gm.raceStats.distance:F0}");

            // Into the service lane, a lane at a time.
            var player = (CarControl_Player)gm.carcontrol!;
            Until(host, () =>
            {
                ClearTraffic(gm, 90f);
                if (player.currentLane > 0 && player.desiredLane == player.currentLane) player.EvtOnSwipeLeft();
                return player.currentLane == 0 && gm.inThePit;
            }, 600, () => $"lane {player.currentLane}");
            var hud = IngameGUI.Instance!;
            var root = GUIRoot.Instance!.GetComponent<UIRoot>()!;
            var gauge = Arcade.ArcadeWindowKit.ScreenBox(root, hud.fuelAnim!.GetComponent<UIWidget>()!);
            var bar = hud.fuelAnim.GetComponentInChildren<CarWearDisplay>(true)!.ProgressBar!;
            // The gauge's come-in fill may still be running: the picture is taken once the bar shows the tank.
            Until(host, () => MathF.Abs(bar.value - gm.carwear.gasTankState / gm.carwear.gasTankCapacity) < 0.02f, 300,
                () => $"bar {bar.value:F2}, tank {gm.carwear.gasTankState:F1}");
            var entering = Capture(host);
            float tankBefore = gm.carwear.gasTankState, barBefore = bar.value;
            bool warned = false, refuel = false;
            var end = Time.UnscaledTime + 3f;
            Until(host, () =>
            {
                ClearTraffic(gm, 90f);
                warned |= gm.pitWarning;
                refuel |= Playing("Refuel_LOOP");
                return Time.UnscaledTime > end;
            }, 600);
            var refuelling = Capture(host);
            return new Pit(entering, refuelling, gauge, Screen(gm.CarPos + new Vector3(0f, 0.6f, 0f)), preSign, arrows, alarm, refuel,
                tankBefore, gm.carwear.gasTankState, barBefore, bar.value, gm.raceStats.pit_lane_used, warned, gm.state);
        }
        finally
        {
            TearDownApp(host);
        }
    }

    private static Sparks DriveIntoACar(DesktopHost host)
    {
        // The sparks live half a second; the window steps the race at most a thirtieth of a second per frame
        // (WindowFixture.MaximumStep), so a busy machine cannot age them out between two pictures.
        try
        {
            RaceWindowTests.StartDayRace(host);
            var gm = GameMode.Instance!;
            Frames(host, 30);
            ClearTraffic(gm, 120f);
            // A car met on the way in may have thrown sparks already: the picture before is taken once they are out.
            var crashes = CrashManager.Instance!;
            Until(host, () => crashes.sparks.All(ps => (ps?.ParticleCount ?? 0) == 0), 300, () => "the earlier sparks die out");
            Frames(host, 2);
            int earlier = crashes.impacts;
            var before = Capture(host);
            // A slow car just ahead in the player's lane: the player runs into it.
            var spawner = gm.spawnManager!;
            PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 16f, spawner.lanes[gm.carcontrol!.currentLane], gm.itemTemplates.opponent!, out var slow);
            var slowCar = slow.GetComponent<CarPhysics>()!;
            spawner.enemies.Add(slowCar);
            host.RunFrame();
            slowCar.topSpeed = gm.car!.topSpeed * 0.4f;
            slowCar.InstantSpeed(slowCar.topSpeed);
            Until(host, () => crashes.impacts > earlier, 300, () => $"gap {slow.Transform.Position.Z - gm.CarPos.Z:F1}");
            // The frames right after: the sparks live half a second, and the struck car may fly up before them, so the
            // brightest of a few pictures counts.
            FrameCapture hit = before;
            int most = -1, particles = 0;
            for (int i = 0; i < 6; i++)
            {
                var shot = Capture(host);
                foreach (var ps in crashes.sparks) particles = Math.Max(particles, ps?.ParticleCount ?? 0);
                int n = Count(shot, Road, IsSpark);
                if (n > most) (most, hit) = (n, shot);
            }
            return new Sparks(before, hit, Count(before, Road, IsSpark), most, crashes.impacts - earlier, particles);
        }
        finally
        {
            TearDownApp(host);
        }
    }
}
