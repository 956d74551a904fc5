using BenchmarkDotNet.Attributes;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Bench.PV_Game;

/// <summary>
/// One frame of a day race in the 576x1024 arcade window (physics steps, race logic, drawing; unpaced) with 30
/// traffic cars on screen: needs a display, e.g. xvfb-run -a -s "-screen 0 1920x1080x24". The traffic is set to the
/// player's speed and the spawner stopped, so every frame carries the same load however long the run: the cars keep
/// their places ahead, the road goes on bending and the world is recentred every 800 m. Mean, P99 and allocation
/// per frame (goal 0 B).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(P99Config))]
public class RaceFrameBenchmarks
{
    public const int TrafficCars = 30;

    private DesktopHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = CreateHost();
        StartRace(_host);
    }

    /// <summary>The 576x1024 arcade window, unpaced, with no sound device.</summary>
    public static DesktopHost CreateHost() => new(new DesktopHostOptions
    {
        Title = "Pitvane race benchmark",
        Width = 576,
        Height = 1024,
        DataPath = Path.Combine(Path.GetTempPath(), "pitvane-bench-" + Guid.NewGuid().ToString("N")),
        LogToConsole = false,
        LogToFile = false,
        OpenAudioDevice = false,
    });

    /// <summary>Loads the day race, runs its intro and sets up the fixed load of <see cref="TrafficCars"/> cars.</summary>
    public static void StartRace(DesktopHost host)
    {
        var engine = host.Engine;
        engine.Application.TargetFrameRate = 0;
        engine.MakeCurrent();
        ArcadeServices.RaceSeed = 1;
        CompanionScenes.Install(engine);
        engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
        // A player who has chosen a steering already: the first race's choice would hold the start.
        host.RunFrame();
        if (Profile.Instance is { } profile) profile.data.playerSetup.swipe_control = 1;
        for (int i = 0; i < 2000 && GameMode.Instance is not { state: GameMode.eState.ingame }; i++) host.RunFrame();
        var gm = GameMode.Instance ?? throw new InvalidOperationException("No race.");
        if (gm.state != GameMode.eState.ingame) throw new InvalidOperationException("The race did not start.");
        Load(gm);
        // Their first frame gives the cars their lane speed; from then on they keep the player's average speed
        // (the player catches up to its top speed).
        host.RunFrame();
        foreach (var e in gm.spawnManager!.enemies) e.topSpeed = gm.car!.topSpeed;
        for (int i = 0; i < 240; i++) host.RunFrame();
        var live = 0;
        foreach (var e in gm.spawnManager!.enemies)
            if (e.IsAlive()) live++;
        if (live != TrafficCars || gm.state != GameMode.eState.ingame)
            throw new InvalidOperationException($"{live} traffic cars in state {gm.state}, not {TrafficCars} in a running race.");
    }

    /// <summary>
    /// The fixed load: the spawner's own traffic gone and stopped, 30 cars in the three racing lanes right of the
    /// player spread over the 250 m ahead, all at the player's speed; fuel and pistons that never run out.
    /// </summary>
    private static void Load(GameMode gm)
    {
        var spawner = gm.spawnManager!;
        spawner.Enabled = false;
        foreach (var e in spawner.enemies)
            if (e.IsAlive()) EngineObject.Destroy(e.SceneObject);
        spawner.enemies.Clear();
        Profile.Instance!.debugSettings.pistonLoss = false;
        Profile.Instance.debugSettings.gasConsumption = false;
        var player = gm.car!;
        var z = player.Transform.Position.Z;
        for (int i = 0; i < TrafficCars; i++)
        {
            int lane = 2 + i % 3;
            PopulationGroup.create(spawner.Transform, z + 25f + i * 7.5f, spawner.lanes[lane], gm.itemTemplates.opponent!, out var car);
            var physics = car.GetComponent<CarPhysics>()!;
            spawner.SetupEnemy(car, physics);
            spawner.enemies.Add(physics);
        }
        gm.carcontrol!.desiredLane = 1;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        ArcadeServices.Reset();
    }

    [Benchmark]
    public void RaceFrame() => _host.RunFrame();
}
