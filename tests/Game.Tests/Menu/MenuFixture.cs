/*
 * Builds a garage by hand so that CarSelection can be tested without loading the menu scene. The
 * constructor keeps a fixed order: it clears the two static instances, creates the arcade fixture,
 * registers models and textures, lets the caller step in through beforeScene, starts the scene and
 * only then creates the objects in it. Carousel makes a CarSelection over the finished panel, and
 * Dispose clears the same static state again before the arcade goes.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>
/// The garage's 3D side without the interface: the arcade's catalogue and profile, a plain showroom model per class,
/// a camera (the fake 3D menu camera), the alpha quad, and the car view's page dots under a stand-in panel.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public ArcadeFixture Arcade { get; }
    public SceneObject Panel { get; }
    public Camera Camera { get; }
    public Material AlphaMaterial { get; }
    public SceneObject FirstDot { get; }
    public SceneObject Marker { get; }

    public MenuFixture(bool tv = false, Action<ArcadeFixture>? beforeScene = null)
    {
        // Both instances are static, so one left behind by an earlier test would otherwise still
        // be registered here.
        CarSelection.ClearInstance();
        MainMenuComponents.ClearInstance();
        Arcade = new ArcadeFixture();
        // The fixture starts from a fresh platform kind: the TV kind is set after it.
        PlatformKind.IsTv = tv;
        foreach (var cls in new[] { "Custom_Camaro", "Custom_Camry", "Custom_F150", "Class_2", "Class_3", "Class_4", "Class_5" })
            Arcade.Host.Engine.Resources.Register("PV_Game/Cars/Shop/" + cls, () => ShowroomModel(cls));
        foreach (var car in new[] { "Car_11_Camaro", "Car_11_Camry", "Car_11_F150", "Car_21", "Car_22", "Car_23", "Car_31", "Car_32", "Car_33", "Car_41", "Car_42", "Car_43", "Car_51", "Car_52", "Car_53" })
            for (int i = 0; i < 4; i++)
            {
                // Declared inside the loop, so each factory below keeps its own path. Fifteen cars
                // with four vinyls and two textures each make 120 entries.
                var path = "PV_Game/Cars/Paint/" + car + "_vinyl" + i;
                Arcade.Host.Engine.Resources.Register(path, () => new Texture2D(2, 2) { Name = path });
                Arcade.Host.Engine.Resources.Register(path + "_Alpha", () => new Texture2D(2, 2) { Name = path + "_Alpha" });
            }
        // Runs after the registrations and before the scene starts, so the caller's changes are in
        // place at start-up.
        beforeScene?.Invoke(Arcade);
        Arcade.StartScene();

        var components = new SceneObject("MenuComponents");
        Camera = new SceneObject("3D Menu Camera").AddComponent<Camera>();
        var mc = components.AddComponent<MainMenuComponents>();
        mc.menu3DCamera = Camera;
        mc.menu3DCameraParams = components.AddComponent<Menu3DCaneraParams>();

        var quad = new SceneObject("AlphaQuad");
        AlphaMaterial = new Material(Shader.Get("Unlit"));
        AlphaMaterial.SetFloat(CarSelection.AlphaProperty, 1f);
        // The renderer shares this very material, so a test can read its alpha from AlphaMaterial
        // without looking for the quad.
        quad.AddComponent<MeshRenderer>().SharedMaterial = AlphaMaterial;

        Panel = new SceneObject("Main_Menu_Panel");
        var dots = new SceneObject("CarPaginatorContainer", Path(Panel, "Main Widget", "CarContainer", "CarViewContainer").Transform);
        FirstDot = new SceneObject("page1", dots.Transform);
        // The first dot lies off the origin while the marker starts on it, so their positions can
        // be told apart.
        FirstDot.Transform.LocalPosition = new Vector3(10f, -300f, 0f);
        Marker = new SceneObject("page0", dots.Transform);
        new SceneObject("Left Arrow", dots.Transform);
        new SceneObject("Right Arrow", dots.Transform);
    }

    /// <summary>
    /// Creates each name as a child of the one before and returns the deepest; without names it
    /// returns the root itself.
    /// </summary>
    private static SceneObject Path(SceneObject root, params string[] names)
    {
        var at = root;
        foreach (var n in names) at = new SceneObject(n, at.Transform);
        return at;
    }

    /// <summary>A showroom model: a body with its own material under "Racecar_A/Body_Complete".</summary>
    private static SceneObject ShowroomModel(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var racecar = new SceneObject("Racecar_A", root.Transform);
        var body = new SceneObject("Body_Complete", racecar.Transform);
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Lit"));
        return root;
    }

    public CarSelection Carousel() => new(Panel.Transform);

    public HeadlessHost Host => Arcade.Host;

    public void Dispose()
    {
        CarSelection.ClearInstance();
        MainMenuComponents.ClearInstance();
        PlatformKind.IsTv = false;
        Arcade.Dispose();
    }
}
