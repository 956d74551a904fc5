using System.Numerics;
using Mireth.Project.Resources.Vehicles;
using Mireth.Project.Vehicles;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Scenes;

/// <summary>
/// The home 3D stage under the landing root: a dark turntable with a rim of light in the favourite driver's colour,
/// the three body models (one shown at a time), studio lights, a night-blue backdrop, and the scene's input module.
/// The main camera gets the drag-to-tilt and the glow effect. The tiles and buttons are built by <see cref="LandingTiles"/>;
/// the stage is a resource ("Landing/LandingScene3D") so its art outlives the pages' texture clean-up.
/// </summary>
internal static class LandingStage
{
    // The car's nose comes towards the camera on the left and looms larger there: the view sits a little left of the
    // turntable's centre so the whole body stays in the gap between the tile columns.
    public static readonly Vector3 CameraPosition = new(-0.3f, 1.7f, -12.2f);
    public static readonly Vector3 CameraTarget = new(-0.3f, 0.5f, 0f);
    /// <summary>Wide enough at 16:9 for the longest body (the truck) to fit between the tiles; narrower windows widen it.</summary>
    public const float CameraFieldOfView = 34f;
    /// <summary>Nose towards the camera and to its left: the front and the left side with its number show.</summary>
    public const float CarYaw = -2.55f;

    public const string TemplatePath = "Landing/LandingScene3D";

    /// <summary>
    /// The stage as a template (its art then belongs to the resource and outlives the pages' texture clean-up):
    /// the root "LandingScene3D" with lights, set, vehicle, controller and tiles.
    /// </summary>
    public static SceneObject BuildTemplate()
    {
        var landing = SceneObject.CreateTemplate("LandingScene3D");
        // Copies start hidden: nothing of the stage wakes before the home screen shows it.
        landing.SetActive(false);
        var t = landing.Transform;
        Lights(t);
        var rims = Set(t);
        var vehicle = Vehicle(t);

        var controllerObject = new SceneObject("LandingScene3DController", t);
        var customizer = controllerObject.AddComponent<LandingSceneCustomizer>();
        customizer._objectsToUpdate = rims;
        var controller = controllerObject.AddComponent<LandingScene3DController>();
        controller._allLanding3DObjects = landing;
        controller._landingSceneVehicle = vehicle;
        LandingTiles.Build(t, controller, customizer);
        return landing;
    }

    /// <summary>
    /// Puts a copy of the stage into the scene, hidden, and fits the main camera to it: its rest pose, the drag-to-tilt
    /// with the scene's input module (at the root: it outlives the scene) and the glow effect.
    /// </summary>
    public static SceneObject Build(Camera camera)
    {
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.FieldOfView = CameraFieldOfView;
        // The tile columns keep their share of a narrower window's width: the car keeps its share too.
        camera.FramedAspect = ScreenState.LandscapeShape.Width / (float)ScreenState.LandscapeShape.Height;
        camera.ClearColor = new Color32(0x0B, 0x1F, 0x3A, 0xFF);

        var input = new SceneObject("EventSystem");
        input.AddComponent<EventSystem>();
        var module = input.AddComponent<StandaloneInputModuleCustom>();
        var tilt = camera.SceneObject.AddComponent<FingerRotationCamera>();
        tilt._inputModule = module;
        var glow = camera.SceneObject.AddComponent<GlowEffect>();
        glow.Enabled = false;

        var template = Pitvane.Engine.Resources.Load<SceneObject>(TemplatePath)!;
        var landing = EngineObject.Instantiate(template);
        landing.Name = template.Name;
        var controller = landing.GetComponentInChildren<LandingScene3DController>(includeInactive: true)!;
        controller._cameraRotation = tilt;
        controller.LandingSceneVehicle!._glowEffect = glow;
        return landing;
    }

    private static void Lights(Transform parent)
    {
        Light(parent, "Key", new Vector3(-5f, 7f, -6f), 1.05f, new Color(1f, 0.97f, 0.92f));
        Light(parent, "Fill", new Vector3(7f, 3f, -3f), 0.45f, new Color(0.75f, 0.85f, 1f));
        Light(parent, "Rim", new Vector3(2f, 6f, 8f), 0.7f, new Color(0.85f, 0.9f, 1f));
    }

    private static void Light(Transform parent, string name, Vector3 from, float intensity, Color colour)
    {
        var o = new SceneObject(name + "Light", parent);
        o.Transform.Position = from;
        o.Transform.LookAt(CameraTarget);
        var l = o.AddComponent<Light>();
        l.Intensity = intensity;
        l.Color = colour;
    }

    /// <summary>Turntable, rim lights and backdrop; the rims are what the driver's colour tints.</summary>
    private static SceneObject[] Set(Transform parent)
    {
        var floor = Part(parent, "Turntable", MeshBuilder.Cylinder(3.1f, 0.06f, 96, true, new Vector3(0, -0.03f, 0)),
            VehicleColour(new Color(0.09f, 0.1f, 0.12f), gloss: 0.55f, reflect: 0.35f));
        var rim = Part(parent, "TurntableRim", MeshBuilder.Cylinder(3.16f, 0.05f, 96, true, new Vector3(0, -0.045f, 0)),
            new Material(Shader.Get("Unlit/Color")) { Color = new Color(0.98f, 0.86f, 0.11f) });
        var ground = Part(parent, "Ground", MeshBuilder.Box(new Vector3(60f, 0.02f, 60f), new Vector3(0, -0.09f, 10f)),
            new Material(Shader.Get("Unlit")) { Color = new Color32(0x08, 0x17, 0x2C, 0xFF) });
        var backdrop = Part(parent, "Backdrop", MeshBuilder.Box(new Vector3(70f, 26f, 0.1f), new Vector3(0, 9f, 16f)),
            new Material(Shader.Get("Unlit/Texture")) { MainTexture = BackdropTexture() });
        _ = floor; _ = ground; _ = backdrop;
        return new[] { rim };
    }

    private static Material VehicleColour(Color c, float gloss, float reflect)
    {
        var m = new Material(Shader.Get(VehicleShaderNames.Paint)) { Color = c };
        m.SetFloat(VehicleShaderNames.GlossProperty, gloss);
        m.SetFloat(VehicleShaderNames.ReflectProperty, reflect);
        return m;
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    /// <summary>The three models on the turntable with their own materials, one glow material for all, and the glow pulse.</summary>
    private static LandingSceneVehicle Vehicle(Transform parent)
    {
        var holder = new SceneObject("LandingSceneVehicle", parent);
        var vehicle = holder.AddComponent<LandingSceneVehicle>();
        var shared = new Material(Shader.Get(VehicleShaderNames.Glow)) { Name = "LandingGlow", Color = new Color(1f, 0.86f, 0.11f) };
        shared.SetFloat(VehicleShaderNames.GlowPowerProperty, 0f);
        var bodies = new VehicleBody[VehicleModels.Count];
        for (int id = 0; id < VehicleModels.Count; id++)
        {
            var template = Pitvane.Engine.Resources.Load<SceneObject>(VehicleModels.PathOf(id)!)!;
            var car = EngineObject.Instantiate(template, holder.Transform);
            car.Name = template.Name;
            car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, CarYaw);
            var body = car.GetComponent<VehicleBody>()!;
            body.UseOwnMaterials();
            if (body.GlowRenderer is not null)
            {
                var slots = body.GlowRenderer.SharedMaterials;
                for (int i = 0; i < slots.Length; i++) slots[i] = shared;
                body.GlowRenderer.SharedMaterials = slots;
            }
            body.GlowMaterial = shared;
            car.SetActive(false);
            bodies[id] = body;
        }
        vehicle._chevyCamaroObject = bodies[0].SceneObject;
        vehicle._toyotaCamryObject = bodies[1].SceneObject;
        vehicle._fordF150Object = bodies[2].SceneObject;
        (vehicle._chevyCamaroBodyMaterial, vehicle._chevyCamaroLeftNumberMaterial, vehicle._chevyCamaroRightNumberMaterial, vehicle._chevyCamaroTireMaterial) = Materials(bodies[0]);
        (vehicle._toyotaCamryBodyMaterial, vehicle._toyotaCamryLeftNumberMaterial, vehicle._toyotaCamryRightNumberMaterial, vehicle._toyotaCamryTireMaterial) = Materials(bodies[1]);
        (vehicle._fordF150BodyMaterial, vehicle._fordF150LeftNumberMaterial, vehicle._fordF150RightNumberMaterial, vehicle._fordF150TireMaterial) = Materials(bodies[2]);
        vehicle._glowMaterial = shared;
        vehicle._defaultSkins = new[] { bodies[0].BodyMaterial!.MainTexture, bodies[1].BodyMaterial!.MainTexture, bodies[2].BodyMaterial!.MainTexture };
        vehicle._defaultPaint = bodies[0].BodyMaterial!.Color;

        var animator = holder.AddComponent<Animator>();
        animator.Controller = GlowPulse();
        animator.Enabled = false;
        vehicle._vehicleGlowAnimator = animator;
        return vehicle;
    }

    private static (Material?, Material?, Material?, Material?) Materials(VehicleBody b) =>
        (b.BodyMaterial, b.LeftNumberMaterial, b.RightNumberMaterial, b.TyreMaterial);

    /// <summary>The glow breathes: power 0.2 up to 1.1 and back over two seconds, looping.</summary>
    private static AnimatorController GlowPulse()
    {
        var clip = new AnimationClip("VehicleGlow") { WrapMode = WrapMode.Loop };
        clip.SetCurve(string.Empty, typeof(LandingSceneVehicle), nameof(LandingSceneVehicle._glowPower),
            new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(1f, 1.1f), new Keyframe(2f, 0.2f)));
        var controller = new AnimatorController("VehicleGlow");
        controller.BaseLayer.AddState("Glow", clip);
        return controller;
    }

    /// <summary>Night navy at the floor rising to a lighter blue, with a soft light behind the car.</summary>
    private static Texture2D BackdropTexture()
    {
        const int w = 256, h = 128;
        var pixels = new Color32[w * h];
        var low = new Color(0x0B / 255f, 0x1F / 255f, 0x3A / 255f);
        var high = new Color(0x23 / 255f, 0x39 / 255f, 0x5B / 255f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = y / (float)(h - 1);
                float dx = (x - w * 0.5f) / (w * 0.22f), dy = (y - h * 0.38f) / (h * 0.3f);
                float spot = MathF.Exp(-(dx * dx + dy * dy)) * 0.35f;
                var c = Color.Lerp(low, high, MathF.Pow(v, 0.8f));
                pixels[y * w + x] = new Color(MathF.Min(1f, c.r + spot * 0.55f), MathF.Min(1f, c.g + spot * 0.65f), MathF.Min(1f, c.b + spot * 0.8f), 1f);
            }
        var t = new Texture2D(w, h) { Name = "LandingBackdrop" };
        t.SetPixels32(pixels);
        t.Apply();
        return t;
    }
}
