using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The arcade's menu: a showroom where the catalogue's cars stand on turntables around the carousel ring under a
/// key and a fill light, the camera that looks at the selected one, the alpha quad before it, and the scene's
/// start-up object that builds the profile, catalogue and interface from their templates.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "Main Menu";
    public const int BuildIndex = 7;

    public static void Build(Scene scene)
    {
        var res = GameEngine.Current.Resources;
        // First in the scene: the interface reads the platform kind and the remote's Back through its hooks.
        new SceneObject("GameInputController").AddComponent<GameInputController>();
        var cameraObj = new SceneObject("3D Menu Camera") { Tag = "MainCamera" };
        var camera = cameraObj.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = ArcadeStyle.NightNavy;
        camera.FieldOfView = 58f;
        // Framed for the portrait window: a narrower one widens the view so the selected car stays whole.
        camera.FramedAspect = ScreenState.PortraitShape.Width / (float)ScreenState.PortraitShape.Height;

        var key = new SceneObject("Key Light").AddComponent<Light>();
        key.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        key.Intensity = 1.1f;
        var fill = new SceneObject("Fill Light").AddComponent<Light>();
        fill.Transform.EulerAngles = new Vector3(20f, 150f, 0f);
        fill.Intensity = 0.45f;
        fill.Color = new Color(0.55f, 0.7f, 1f);

        var floor = new SceneObject("Showroom Floor");
        floor.Transform.Position = new Vector3(5f, CarRing.CarHeight - 0.16f, 0f);
        floor.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(60f, 0.1f, 60f));
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Lit")) { Name = "Showroom Floor", Color = new Color(0.05f, 0.1f, 0.17f) };

        // Before the camera: 1 covers the 3D scene, 0 shows it.
        var quad = new SceneObject("AlphaQuad", cameraObj.Transform);
        quad.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        quad.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2f, 2f, 0.001f));
        var quadMaterial = new Material(Shader.Get("Transparent")) { Name = "AlphaQuad", Color = ArcadeStyle.NightNavy };
        quadMaterial.SetFloat(CarSelection.AlphaProperty, 1f);
        var quadRenderer = quad.AddComponent<MeshRenderer>();
        quadRenderer.SharedMaterial = quadMaterial;

        var start = new SceneObject("Main Menu Controller");
        start.SetActive(false);
        var components = start.AddComponent<MainMenuComponents>();
        components.carClassesTemplate = res.Load<SceneObject>("PV_Game/CarClasses");
        components.missionsTemplates = res.Load<SceneObject>("PV_Game/Missions");
        components.playerProfileTemplate = res.Load<SceneObject>("PV_Game/PlayerProfile");
        components.tuningsPriceTemplate = res.Load<SceneObject>("PV_Game/TuningPrice");
        components.dailyEventControllerTemplate = res.Load<SceneObject>("PV_Game/DailyEventController");
        components.soundManagerTemplate = res.Load<SceneObject>(ArcadeSoundTables.MenuPath);
        components.menuGuiTemplate = res.Load<SceneObject>("PV_Game/Menu/MenuGUI");
        components.menuLandscapeGuiTemplate = components.menuGuiTemplate;
        components.menu3DCamera = camera;
        var cameraParams = start.AddComponent<Menu3DCaneraParams>();
        cameraParams.alphaQuad = quadRenderer;
        components.menu3DCameraParams = cameraParams;
        // The custom car's showroom models share their materials with the carousel's copies: the import dresses them.
        foreach (var cls in new[] { "Custom_Camaro", "Custom_Camry", "Custom_F150" })
        {
            if (res.Load<SceneObject>(ShowroomArt.ShopFolder + cls)?.GetComponent<Mireth.Project.Vehicles.VehicleBody>() is not { } body) continue;
            if (body.BodyMaterial is { } paint) components._shopMaterials.Add(paint);
            if (body.LeftNumberMaterial is { } left) components._leftNumbers.Add(left);
            if (body.RightNumberMaterial is { } right) components._rightNumbers.Add(right);
            if (body.TyreMaterial is { } tyre) components._tires.Add(tyre);
        }
        // The race's custom cars: their bodies take the bake too (the race itself dresses its own copy from the
        // import, since the scene change drops these templates).
        foreach (var car in new[] { "Car_11_Camaro", "Car_11_Camry", "Car_11_F150" })
            if (res.Load<SceneObject>("PV_Game/Cars/" + car)?.Transform.Find("Racecar_A/Body_Complete")?.SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial is { } raceBody)
                components._gameMaterials.Add(raceBody);
        start.AddComponent<MainMenuController>();
        start.SetActive(true);

        // F12: the developer's full-size picture of the showroom.
        new SceneObject("Developer Screenshot").AddComponent<CameraScreenshotCreator>().camerasInOrder = new Camera?[] { camera };
    }
}
