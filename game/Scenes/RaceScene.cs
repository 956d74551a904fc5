using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The race scenes "Game" (day, build index 3) and "Game Night" (2): the camera, the sky, the endless road, the crash
/// effects, and the start-up object whose templates give the catalogue, profile, sun, race controller and interface.
/// </summary>
public static class RaceScene
{
    public const int DayBuildIndex = 3;
    public const string DayName = "Game";
    public const int NightBuildIndex = 2;
    public const string NightName = "Game Night";

    public static void BuildDay(Scene scene) => Build(night: false);

    public static void BuildNight(Scene scene) => Build(night: true);

    private static void Build(bool night)
    {
        // First in the scene: the interface reads the platform kind and the remote's Back through its hooks, and
        // the player's car the remote's lane buttons.
        new SceneObject("GameInputController").AddComponent<GameInputController>();
        // The prices stand in the scene itself, ready before the start-up builds the profile that reads them.
        if (Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/TuningPrice") is { } prices) EngineObject.Instantiate(prices).Name = prices.Name;
        else Log.Error("[RaceScene] 'PV_Game/TuningPrice' does not load.");

        // The camera rides on a rig: "Actioncamera" follows the player's car, its child plays the camera shots.
        var actionCamera = new SceneObject("Actioncamera");
        var rig = new SceneObject("Camera Rig", actionCamera.Transform);
        var shots = Resources.PV_Game.Race.CameraShots.Build(out var intro, out var outro, out var results);
        var rigAnimator = rig.AddComponent<Animator>();
        rigAnimator.Controller = shots;
        rigAnimator.Enabled = false;
        rig.AddComponent<TVCameraEvent>();
        var camera = new SceneObject("Main Camera", rig.Transform) { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 62f;
        // The chase and cinematic shots were framed for the portrait window: a narrower one keeps the road's width in view.
        cam.FramedAspect = ScreenState.PortraitShape.Width / (float)ScreenState.PortraitShape.Height;
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 1100f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = night ? new Color(0.043f, 0.122f, 0.227f) : new Color(0.50f, 0.70f, 0.90f);
        var chase = camera.AddComponent<CarCamera>();
        var offset = Resources.PV_Game.Race.CameraShots.ChaseOffset;
        chase.settings = new CarCameraSettings
        {
            elevation = offset.Y,
            // At race speed the camera trails its ideal place by about two metres: it settles near the shots' end pose.
            dropBehind = -offset.Z - 2f,
            focusPoint = Resources.PV_Game.Race.CameraShots.ChaseLook - offset,
            FOV = 62f,
            // The portrait picture is narrow: follow the car well across so an outer lane keeps it whole in view,
            // and drop back gently off the middle.
            xFollow = 0.6f,
            zFollow = 0.2f,
        };
        var tv = camera.AddComponent<TVCamera>();
        tv.animator = rigAnimator;
        tv.intro_animations = intro;
        tv.outro_animations = outro;
        tv.results_animations = results;
        Screenshots(cam);

        Sky(night);

        var roadObject = new SceneObject("RoadGenerator");
        roadObject.SetActive(false);
        var road = roadObject.AddComponent<RoadGenerator>();
        road.roadTemplates = new[] { Piece("PV_Game/Race/Road_A"), Piece("PV_Game/Race/Road_B"), Piece("PV_Game/Race/Road_C") };
        road.startFinishTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/StartFinish");
        road.fuelSideSignTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/FuelSign");
        road.bendingSetup = new BendingSetup { minChange = -4f, maxChange = 4f, minLimit = -14f, maxLimit = 14f };
        roadObject.SetActive(true);

        var crashes = new SceneObject("CrashManager").AddComponent<CrashManager>();
        crashes.sparksTemplate = Pitvane.Engine.Resources.Load<SceneObject>(CrashEffects.SparksPath);
        crashes.crashTemplate = Pitvane.Engine.Resources.Load<SceneObject>(CrashEffects.CrashPath);
        crashes.crashFlyTemplate = Pitvane.Engine.Resources.Load<SceneObject>(CrashEffects.FlyPath);
        // The crash tunings, kept for hand tuning; the crashes themselves set their own values.
        new SceneObject("CollisionConfig").AddComponent<CollisionConfig>();
        // Taps, swipes and the desktop's steering keys; before the race controller so the player's car finds it.
        new SceneObject("Gestures").AddComponent<Gestures>();

        // The start-up builds the scene's global objects from these templates (the catalogue, missions, profile,
        // sun, race controller, interface, sound, reflections and night-race events, in that order).
        var start = new SceneObject("PVGameController");
        start.SetActive(false);
        var components = start.AddComponent<GameComponents>();
        var res = GameEngine.Current.Resources;
        components.carClassesTemplate = res.Load<SceneObject>("PV_Game/CarClasses");
        components.missionsTemplates = res.Load<SceneObject>("PV_Game/Missions");
        components.playerProfileTemplate = res.Load<SceneObject>("PV_Game/PlayerProfile");
        components.lightRotatorTemplate = LightRotator(night);
        components.gameLogicTemplate = GameLogic(night);
        components.interfaceRoot3D = res.Load<SceneObject>("PV_Game/UI/Race UI Root");
        components.landscapeInterfaceRoot3D = components.interfaceRoot3D;
        components.textureSwitcherTemplate = TextureSwitcher();
        components.dailyEventControllerTemplate = res.Load<SceneObject>("PV_Game/DailyEventController");
        components.roadGenerator = road;
        // The scene's sound table; the cars take their engine and crash sounds when they are made.
        components.soundManagerTemplate = res.Load<SceneObject>(ArcadeSoundTables.RacePath);
        components.carSoundPlayerTemplate = res.Load<SceneObject>(CarSoundTemplates.PlayerPath);
        components.carSoundAITemplate = res.Load<SceneObject>(CarSoundTemplates.TrafficPath);
        start.AddComponent<PVGameController>();
        start.SetActive(true);
    }

    /// <summary>The sun (the moon at night) that lights the race.</summary>
    private static SceneObject LightRotator(bool night)
    {
        var rotator = SceneObject.CreateTemplate("LightRotator");
        var sun = new SceneObject(night ? "Moon" : "Sun", rotator.Transform);
        sun.Transform.Rotation = Mathf.Euler(night ? 60f : 38f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = night ? new Color(0.55f, 0.62f, 0.85f) : new Color(1f, 0.93f, 0.82f);
        light.Intensity = night ? 0.55f : 1.1f;
        return rotator;
    }

    /// <summary>The day and night reflection maps for the cars' paint.</summary>
    private static SceneObject TextureSwitcher()
    {
        var o = SceneObject.CreateTemplate("TextureSwitcher");
        var switcher = o.AddComponent<ThemeSwitcher>();
        switcher.reflectionCubemaps.Add(new ThemeSwitcher.Entry { theme = ThemeSwitcher.Theme.Day, resource = Resources.PV_Game.Race.ReflectionMaps.DayPath });
        switcher.reflectionCubemaps.Add(new ThemeSwitcher.Entry { theme = ThemeSwitcher.Theme.Night, resource = Resources.PV_Game.Race.ReflectionMaps.NightPath });
        return o;
    }

    /// <summary>The race controller with the scene's lanes and the race's templates; it takes the road from the scene's components.</summary>
    private static SceneObject GameLogic(bool night)
    {
        var logic = SceneObject.CreateTemplate("GameLogic");
        var gm = logic.AddComponent<GameMode>();
        gm.serviceLane = RaceLanes.ServiceLane(night);
        gm.racingLanes = RaceLanes.RacingLanes(night);
        gm.spawnManagerTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/SpawnManager");
        gm.slipStreamTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/SlipStream");
        gm.itemTemplates.milestone = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Milestone");
        gm.itemTemplates.repair = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Repair");
        gm.itemTemplates.friend = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Friend");
        gm.itemTemplates.fuel = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Fuel");
        gm.iconTemplates.overtake = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.OvertakePath);
        gm.iconTemplates.nearMiss = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.NearMissPath);
        gm.iconTemplates.hitAndRun = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.HitAndRunPath);
        gm.iconTemplates.flipOver = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.FlipOverPath);
        gm.iconTemplates.fuel = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.FuelPath);
        gm.playerCarTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Cars/Car_21");
        gm.nightRaceConfig = new NightRaceConfiguration
        {
            seed = 20261229,
            numberOfCars = new[] { 30, 35, 40, 45, 50 },
            enableFuel = false,
            cameraClearColor = new Color(0.043f, 0.122f, 0.227f),
            goldPerOvertakes = 1,
        };
        return logic;
    }

    /// <summary>
    /// The race's picture for the results: three cameras around the player's car (ahead low, beside, high behind),
    /// on an anchor that follows the car, each resting aimed at it and re-aimed when it takes one.
    /// </summary>
    private static void Screenshots(Camera main)
    {
        var creator = new SceneObject("ScreenShotCreator").AddComponent<ScreenShotCreator>();
        var anchor = new SceneObject("ScreenShot Cameras");
        anchor.AddComponent<ScreenshotCameraFocus>();
        var carAim = new Vector3(0f, 0.7f, 0f);
        var spots = new[] { new Vector3(-3.5f, 1.2f, 11f), new Vector3(6f, 1.8f, 2f), new Vector3(-2.5f, 4f, -9f) };
        var cameras = new Camera?[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var o = new SceneObject("ScreenShot Camera " + (i + 1), anchor.Transform);
            o.Transform.LocalPosition = spots[i];
            o.Transform.LookAt(carAim);
            var c = o.AddComponent<Camera>();
            c.FieldOfView = 50f;
            c.NearClipPlane = main.NearClipPlane;
            c.FarClipPlane = main.FarClipPlane;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.ClearColor = main.ClearColor;
            c.Enabled = false;
            cameras[i] = c;
        }
        creator.screenshotCameras = cameras;
        // F12: the developer's full-size picture of what the race camera sees.
        creator.SceneObject.AddComponent<CameraScreenshotCreator>().camerasInOrder = new Camera?[] { main };
    }

    private static Road Piece(string path) =>
        Pitvane.Engine.Resources.Load<SceneObject>(path)?.GetComponent<Road>() ?? throw new InvalidOperationException($"The road piece '{path}' does not load.");

    /// <summary>The sky, its haze band and distant hills, kept round the camera at eye height.</summary>
    private static void Sky(bool night)
    {
        var horizon = new SceneObject("Horizon");
        horizon.AddComponent<HorizonFollow>();
        // Late-afternoon blue going warm at the horizon; at night navy over a lighter band.
        var sky = night
            ? new[] { new Color(0.137f, 0.224f, 0.357f), new Color(0.07f, 0.14f, 0.25f), new Color(0.02f, 0.05f, 0.12f) }
            : new[] { new Color(0.98f, 0.82f, 0.60f), new Color(0.58f, 0.74f, 0.90f), new Color(0.22f, 0.42f, 0.74f) };
        var dome = new SceneObject("Sky", horizon.Transform);
        dome.Transform.LocalPosition = new Vector3(0, -40f, 1040f);
        dome.Transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        dome.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.PlaneStrip(4000f, 600f, 1, 1, 600f);
        dome.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Unlit")) { MainTexture = Gradient(sky) };
        var low = night ? new Color(0.137f, 0.224f, 0.357f) : new Color(0.96f, 0.86f, 0.70f);
        var haze = new Material(Shader.Get("Unlit")) { Color = low };
        RaceArt.Box("Haze", horizon.Transform, new Vector3(3000f, 24f, 2f), haze, new Vector3(0, -8f, 1000f));
        var hills = new Material(Shader.Get("Unlit")) { Color = night ? new Color(0.06f, 0.10f, 0.16f) : new Color(0.45f, 0.55f, 0.52f) };
        for (int i = 0; i < 9; i++)
            RaceArt.Box("Hill", horizon.Transform, new Vector3(300f, 30f + (i % 3) * 14f, 2f), hills, new Vector3(-1000f + i * 250f, -22f, 990f), new Vector3(0, 0, 8f * ((i % 2) * 2 - 1)));
    }

    /// <summary>A vertical gradient through <paramref name="stops"/> from the bottom row (the horizon) up, eased.</summary>
    private static Texture2D Gradient(Color[] stops)
    {
        const int h = 128;
        var pixels = new Color32[2 * h];
        for (int y = 0; y < h; y++)
        {
            // The warm band stays low: the first stop gives way over the lowest fifth.
            float t = y / (h - 1f);
            float u = t < 0.2f ? t / 0.2f * 0.5f : 0.5f + (t - 0.2f) / 0.8f * 0.5f;
            float f = u * (stops.Length - 1);
            int i = Math.Min((int)f, stops.Length - 2);
            float k = f - i;
            k = k * k * (3f - 2f * k);
            var c = (Color32)Color.Lerp(stops[i], stops[i + 1], k);
            pixels[y * 2] = pixels[y * 2 + 1] = c;
        }
        var texture = new Texture2D(2, h) { Name = "Race_Sky", WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
