using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine.UI;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Game.Tests.Landing;

/// <summary>
/// A headless engine with the game's editor data, the host's managers, a main camera and the home stage (hidden),
/// and helpers to fill the garage with vehicles whose body textures are on disk.
/// </summary>
public sealed class LandingFixture : IDisposable
{
    /// <summary>Nothing listens on the discard port: a feed request there fails at once, on this machine.</summary>
    public const string NoSite = "http://127.0.0.1:9/";

    public LandingFixture(string site = NoSite)
    {
        CompanionStatics.Reset();
        Pictures = Path.Combine(Path.GetTempPath(), "pitvane-pictures-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(configure: s =>
        {
            s.Set(NetworkConstants.SiteUrlSetting, site);
            s.Set(Gallery.PicturesVariable, Pictures);
        });
        CompanionScenes.Install(Host.Engine);
        var app = AppController.Instance;
        Prefs = app.RegisterManager<PrefsManager>()!;
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        Stage = LandingStage.Build(Camera);
        // The app root without its start (which would boot the app): its managers and the stage it shows.
        var root = new SceneObject("GameController");
        Root = root.AddComponent<GameController>();
        Root.Enabled = false;
        Root._landingScene3DObjects = Stage;
        Assert.Same(Root, GameController.Instance);
        Host.Engine.EventAnalytics.DependencyCheckOverride = () => AnalyticsDependencyStatus.Available;
        Analytics = new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        Assert.True(Host.StepUntil(() => Analytics.EventAnalyticsInitialized, TimeSpan.FromSeconds(30)));
        Controller = Stage.GetComponentInChildren<LandingScene3DController>(includeInactive: true)!;
        Vehicle = Controller.LandingSceneVehicle!;
        Tilt = Camera.GetComponent<FingerRotationCamera>()!;
        Data = Host.DataPath.TrimEnd('/');
    }

    public HeadlessHost Host { get; }
    public PrefsManager Prefs { get; }
    public Camera Camera { get; }
    public SceneObject Stage { get; }
    public GameController Root { get; }

    /// <summary>The gallery folder pictures are saved to.</summary>
    public string Pictures { get; }
    public AnalyticsManager Analytics { get; }

    /// <summary>The analytics events sent so far as (name, parameter, value).</summary>
    public (string name, string parameter, string value)[] Events() => Host.Engine.EventAnalytics.ReadRecorded()
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Select(e =>
        {
            var p = e.GetProperty("params").EnumerateObject().First();
            return (e.GetProperty("event").GetString()!, p.Name, p.Value.ToString());
        })
        .ToArray();

    /// <summary>The screen states reported so far.</summary>
    public string[] States() => Host.Engine.MarketingAnalytics.ReadRecorded()
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.TryGetProperty("state", out _))
        .Select(e => e.GetProperty("state").GetString()!).ToArray();

    /// <summary>The app's canvas with its stacks, as the boot makes it, for screens to be pushed on.</summary>
    public void Canvas()
    {
        var canvasObject = new SceneObject("UICanvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        var views = Root.CreateViewManager(canvas);
        views.AddViewStack<SingleViewStack>("Screens", 0, false);
        views.AddViewStack<SingleViewStack>("Overlays", 1, true);
        Host.Step();
    }

    public SingleViewStack Stack(string name) => (SingleViewStack)Root.ViewManager![name]!;

    /// <summary>Pushes the home screen and steps until it takes input.</summary>
    public LandingScreen Home()
    {
        if (Root.ViewManager is null) Canvas();
        var template = Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.LandingScreen)!.GetComponent<LandingScreen>()!;
        var screen = Stack("Screens").Push(template)!;
        Assert.True(Host.StepUntil(() => screen.InputEnabled, 120), "the home screen did not open");
        return screen;
    }
    public LandingScene3DController Controller { get; }
    public LandingSceneVehicle Vehicle { get; }
    public FingerRotationCamera Tilt { get; }
    public string Data { get; }

    /// <summary>A vehicle of the given model with a <paramref name="skinSize"/>-pixel body texture in "/breakdown/".</summary>
    public CarSaveData Vehicle_(int id, int carType, int skinSize = 8, bool writeSkin = true)
    {
        Directory.CreateDirectory(Data + "/breakdown");
        Directory.CreateDirectory(Data + "/customizer");
        var v = new CarSaveData
        {
            FilePath = Data + "/customizer/" + Guid.NewGuid().ToString("D") + ".png",
            BodyFilePath = Data + "/breakdown/body" + id + ".png",
            CarType = carType, CustomVehicleID = id, NumberColor = "#FF0000", WheelColor = "#0000FF",
            CustomVehicleLeftNumPref = id % 10, CustomVehicleRightNumPref = (id + 3) % 10,
        };
        var skin = new Texture2D(skinSize, skinSize);
        skin.Fill(new Color32(10, 200, 30, 255));
        skin.Apply();
        var png = skin.EncodeToPNG();
        EngineObject.Destroy(skin);
        if (writeSkin) File.WriteAllBytes(v.BodyFilePath, png);
        File.WriteAllBytes(v.FilePath, png);
        return v;
    }

    /// <summary>Stores a garage of these vehicles (the first one the default) and reads it as the boot does.</summary>
    public void Garage(params CarSaveData[] vehicles)
    {
        var list = new CarPathList { Vehicles = vehicles.ToList() };
        Pitvane.Engine.Prefs.SetString(UserDefines.SavedCustomizerData, JsonSerializer.Serialize(list, new JsonSerializerOptions { IncludeFields = true }));
        if (vehicles.Length > 0) Pitvane.Engine.Prefs.SetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF, vehicles[0].CustomVehicleID);
        CarCustomizerManager.ResetForTests();
        CarCustomizerManager.Initialize();
    }

    public void Show()
    {
        Stage.SetActive(true);
        Host.Step(2);
    }

    public void Dispose()
    {
        CompanionStatics.Reset();
        Host.Dispose();
        try { Directory.Delete(Pictures, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
