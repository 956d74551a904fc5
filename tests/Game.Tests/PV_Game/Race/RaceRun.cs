using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>A day race in the headless host with a fixed seed and a scripted player; it records what happened.</summary>
internal sealed class RaceRun : IDisposable
{
    public readonly ArcadeFixture Fixture;
    public int Recentrings;
    public readonly List<string> SpawnOverlaps = new();
    public int MaxTraffic;

    public RaceRun(int seed, Action<ArcadeFixture>? beforeScene = null, int scene = RaceScene.DayBuildIndex)
    {
        Fixture = new ArcadeFixture();
        ArcadeServices.RaceSeed = seed;
        CompanionScenes.Register(Fixture.Host.Engine.Scenes);
        beforeScene?.Invoke(Fixture);
        SceneManager.LoadScene(scene);
        // A player who has picked a steering already: no first-race choice stops the race.
        Profile.Data.playerSetup.swipe_control = 1;
        Fixture.Host.Step(2);
    }

    public HeadlessHost Host => Fixture.Host;
    public GameMode Race => GameMode.Instance ?? throw new InvalidOperationException("no race");

    /// <summary>Steps <paramref name="seconds"/>; every <paramref name="laneChangeEvery"/> seconds the player swipes (a fixed pattern).</summary>
    public void Drive(float seconds, float laneChangeEvery = 2.5f)
    {
        var frames = (int)(seconds / Host.FrameTime);
        var every = (int)(laneChangeEvery / Host.FrameTime);
        var known = new HashSet<CarPhysics>();
        for (int f = 0; f < frames; f++)
        {
            var gm = Race;
            var before = gm.CarPos.Z;
            if (every > 0 && f % every == every - 1 && gm.carcontrol is CarControl_Player player)
            {
                // Left, left, right, right, right, left: through every lane, the service lane included.
                if ((f / every) % 6 is 0 or 1 or 5) player.EvtOnSwipeLeft();
                else player.EvtOnSwipeRight();
            }
            Host.Step();
            if (gm.CarPos.Z < before - 400f) Recentrings++;
            var spawner = gm.spawnManager;
            if (spawner is null) continue;
            MaxTraffic = Math.Max(MaxTraffic, spawner.enemies.Count);
            foreach (var car in spawner.enemies)
            {
                if (!known.Add(car)) continue;
                var z = car.Transform.Position.Z;
                var x = car.Transform.Position.X;
                foreach (var other in spawner.enemies)
                {
                    if (ReferenceEquals(other, car) || !other.IsAlive()) continue;
                    var o = other.Transform.Position;
                    if (MathF.Abs(o.X - x) < 2.2f && MathF.Abs(o.Z - z) < spawner.carlength) SpawnOverlaps.Add($"{car.Name} at {z:F1} on {other.Name} at {o.Z:F1}");
                }
            }
            if (gm.state == GameMode.eState.outro) break;
        }
    }

    /// <summary>Takes the traffic out of the player's lane, so that only what a test puts there is met.</summary>
    public void ClearPlayersLane()
    {
        var spawner = Race.spawnManager!;
        var x = Race.CarPos.X;
        foreach (var e in spawner.enemies.ToArray())
        {
            if (!e.IsAlive() || MathF.Abs(e.Transform.Position.X - x) >= 1.5f) continue;
            spawner.enemies.Remove(e);
            EngineObject.Destroy(e.SceneObject);
        }
    }

    public string Summary()
    {
        var s = Race.raceStats;
        return $"state {Race.state} reason {Race.gameOverReason} distance {s.distance:F2} time {s.time:F2} overtakes {s.overtakes} nearmiss {s.nearmiss} hits {s.hits} lanes {s.laneswitches} coins {s.coins:F1} recentrings {Recentrings} z {Race.CarPos.Z:F2}";
    }

    public void Dispose() => Fixture.Dispose();
}
