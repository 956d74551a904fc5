using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The race scenes "Game" (day, build index 3) and "Game Night" (2): the arcade's profile and catalogue, the camera
/// and sun, the endless road, the race controller with its lanes and templates, and the crash effects.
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
        // The catalogue first: the profile selects its car from it.
        foreach (var path in new[] { "PV_Game/CarClasses", "PV_Game/TuningPrice", "PV_Game/Missions", "PV_Game/PlayerProfile", "PV_Game/DailyEventController" })
        {
            var template = Pitvane.Engine.Resources.Load<SceneObject>(path);
            if (template is null) Log.Error($"[RaceScene] '{path}' does not load.");
            else EngineObject.Instantiate(template).Name = template.Name;
        }

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 62f;
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 1100f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = night ? new Color(0.043f, 0.122f, 0.227f) : new Color(0.50f, 0.70f, 0.90f);
        camera.AddComponent<CarCamera>();
        camera.Transform.Position = new Vector3(0, 4, -5);

        var sun = new SceneObject(night ? "Moon" : "Sun");
        sun.Transform.Rotation = Mathf.Euler(night ? 60f : 38f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = night ? new Color(0.55f, 0.62f, 0.85f) : new Color(1f, 0.93f, 0.82f);
        light.Intensity = night ? 0.55f : 1.1f;

        Sky(camera.Transform, night);

        var roadObject = new SceneObject("RoadGenerator");
        roadObject.SetActive(false);
        var road = roadObject.AddComponent<RoadGenerator>();
        road.roadTemplates = new[] { Piece("PV_Game/Race/Road_A"), Piece("PV_Game/Race/Road_B"), Piece("PV_Game/Race/Road_C") };
        road.startFinishTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/StartFinish");
        road.fuelSideSignTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/FuelSign");
        road.bendingSetup = new BendingSetup { minChange = -4f, maxChange = 4f, minLimit = -14f, maxLimit = 14f };
        roadObject.SetActive(true);

        new SceneObject("CrashManager").AddComponent<CrashManager>();

        var gmObject = new SceneObject("GameMode");
        gmObject.SetActive(false);
        var gm = gmObject.AddComponent<GameMode>();
        gm.roadGenerator = road;
        gm.serviceLane = RaceLanes.ServiceLane(night);
        gm.racingLanes = RaceLanes.RacingLanes(night);
        gm.spawnManagerTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/SpawnManager");
        gm.itemTemplates.milestone = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Milestone");
        gm.itemTemplates.repair = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Race/Repair");
        gm.playerCarTemplate = Pitvane.Engine.Resources.Load<SceneObject>("PV_Game/Cars/Car_21");
        gm.nightRaceConfig = new NightRaceConfiguration
        {
            seed = 20261229,
            numberOfCars = new[] { 30, 35, 40, 45, 50 },
            enableFuel = false,
            cameraClearColor = new Color(0.043f, 0.122f, 0.227f),
            goldPerOvertakes = 1,
        };
        gmObject.SetActive(true);
    }

    private static Road Piece(string path) =>
        Pitvane.Engine.Resources.Load<SceneObject>(path)?.GetComponent<Road>() ?? throw new InvalidOperationException($"The road piece '{path}' does not load.");

    /// <summary>The sky's lower band and distant hills, carried by the camera so they stay on the horizon.</summary>
    private static void Sky(Transform camera, bool night)
    {
        var horizon = new SceneObject("Horizon", camera);
        horizon.Transform.LocalPosition = new Vector3(0, -4f, 0);
        var low = night ? new Color(0.137f, 0.224f, 0.357f) : new Color(0.867f, 0.922f, 0.969f);
        var haze = new Material(Shader.Get("Unlit")) { Color = low };
        RaceArt.Box("Haze", horizon.Transform, new Vector3(3000f, 70f, 2f), haze, new Vector3(0, 0f, 1000f));
        var hills = new Material(Shader.Get("Unlit")) { Color = night ? new Color(0.06f, 0.10f, 0.16f) : new Color(0.36f, 0.52f, 0.40f) };
        for (int i = 0; i < 9; i++)
            RaceArt.Box("Hill", horizon.Transform, new Vector3(300f, 30f + (i % 3) * 14f, 2f), hills, new Vector3(-1000f + i * 250f, -20f, 990f), new Vector3(0, 0, 8f * ((i % 2) * 2 - 1)));
    }
}
