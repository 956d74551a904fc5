using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The customizer's 3D scenes, loaded over the companion: "Environment_01" (the editor: one stage with the three
/// body models on it, a key and a fill light, the camera under its orbit pivot and the snapshot parent) and
/// "Environment_02" (the model choice: the three models side by side on one long stage).
/// </summary>
public static class CustomizerScenes
{
    public const string EditorName = Defines.AssetConstants.Scenes.CarCustomizerScene;
    public const int EditorBuildIndex = 8;
    public const string ModelChoiceName = Defines.AssetConstants.Scenes.CarCustomizerHomeScene;
    public const int ModelChoiceBuildIndex = 9;

    /// <summary>Where the editor's camera hangs off its pivot: behind and a little above the car.</summary>
    public static readonly Vector3 EditorCameraOffset = new(0f, 1.25f, -6.6f);

    /// <summary>Spacing of the three models across the model-choice stage.</summary>
    public const float ModelSpacing = 3.2f;

    /// <summary>World yaw of the models on the model-choice stage.</summary>
    public const float ModelChoiceYaw = -145f;

    public static void BuildEditor(Scene scene)
    {
        var root = new SceneObject("CustomizerEnvironment");
        Lights(root.Transform);
        Stage(root.Transform, new Vector3(9f, 0.12f, 9f));
        var cars = new SceneObject("Cars", root.Transform);
        for (int id = 0; id < VehicleModels.Count; id++) Model(cars.Transform, id, Vector3.Zero);

        // The snapshot place: the pivot is re-parented here before the picture, so every picture matches.
        var snapshot = new SceneObject("SnapshotParent", root.Transform);
        var pivotObject = new SceneObject("CameraPivot", root.Transform);
        pivotObject.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        // The editor opens on the front three-quarter view; the orbit goes round from there.
        pivotObject.Transform.LocalRotation = Mathf.Euler(0f, 150f, 0f);
        var pivot = pivotObject.AddComponent<CameraPivot>();
        pivot._yPos = 0.55f;
        pivot._yRot = 127f;
        pivot._destinationParent = snapshot.Transform;
        var camObject = new SceneObject("CustomizerCamera", pivotObject.Transform);
        camObject.Transform.LocalPosition = EditorCameraOffset;
        // Tipped down so the car sits above the paint tabs at the bottom.
        camObject.Transform.LocalRotation = Mathf.Euler(14f, 0f, 0f);
        Camera(camObject);
    }

    public static void BuildModelChoice(Scene scene)
    {
        var root = new SceneObject("CustomizerHomeEnvironment");
        Lights(root.Transform);
        Stage(root.Transform, new Vector3(ModelSpacing * 3f + 3f, 0.12f, 7f));
        var cars = new SceneObject("Cars", root.Transform);
        var tints = new Material?[VehicleModels.Count];
        for (int id = 0; id < VehicleModels.Count; id++)
        {
            // A picked model slides along its holder's -x: the holder turns that toward the camera, so the pick
            // comes forward off the line.
            var holder = new SceneObject("Slot" + id, cars.Transform);
            holder.Transform.LocalPosition = new Vector3((id - 1) * ModelSpacing, 0f, 0f);
            holder.Transform.LocalRotation = Mathf.Euler(0f, -90f, 0f);
            var model = Model(holder.Transform, id, Vector3.Zero);
            // Turned three-quarters to the camera so each shows its side and its nose.
            model.Transform.LocalRotation = Mathf.Euler(0f, ModelChoiceYaw + 90f, 0f);
            tints[id] = TintShell(model.GetComponent<VehicleBody>()!);
        }
        // The models come up out of the backdrop; the screen then dims the ones not chosen.
        var fade = root.AddComponent<CarCustomizerFadeOutControl>();
        fade._materials = tints;
        fade._color = new Color(CompanionStyle.NightNavy.r / 255f, CompanionStyle.NightNavy.g / 255f, CompanionStyle.NightNavy.b / 255f, 0.6f);
        var camObject = new SceneObject("CustomizerHomeCamera", root.Transform);
        // Looking down a little more than level, so the cars sit above the model buttons.
        camObject.Transform.LocalPosition = new Vector3(0f, 2.9f, -9.4f);
        camObject.Transform.LocalRotation = Mathf.Euler(16f, 0f, 0f);
        Camera(camObject).FieldOfView = 46f;
    }

    private static Camera Camera(SceneObject owner)
    {
        var cam = owner.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = CompanionStyle.NightNavy;
        cam.FieldOfView = 38f;
        // Framed for the landscape window: narrower windows widen the view so the car stays whole.
        cam.FramedAspect = ScreenState.LandscapeShape.Width / (float)ScreenState.LandscapeShape.Height;
        // Over the companion's own camera; the canvas still draws on top.
        cam.Depth = 1f;
        return cam;
    }

    private static void Lights(Transform root)
    {
        var key = new SceneObject("Key Light", root).AddComponent<Light>();
        key.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        key.Intensity = 1.15f;
        var fill = new SceneObject("Fill Light", root).AddComponent<Light>();
        fill.Transform.EulerAngles = new Vector3(25f, 145f, 0f);
        fill.Intensity = 0.5f;
        fill.Color = new Color(0.6f, 0.72f, 1f);
    }

    private static void Stage(Transform root, Vector3 size)
    {
        var stage = new SceneObject("Stage", root);
        stage.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
        stage.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(size, 0.05f);
        stage.AddComponent<MeshRenderer>().SharedMaterial =
            new Material(Shader.Get("Lit")) { Name = "Customizer Stage", Color = CompanionStyle.DeepTeal };
    }

    /// <summary>A shell just outside the body (the glow's) that lays the fade's tint over it.</summary>
    private static Material? TintShell(VehicleBody body)
    {
        var mesh = body.GlowRenderer?.SceneObject.GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is null) return null;
        var shell = new SceneObject("Tint", body.GlowRenderer!.Transform.Parent);
        shell.AddComponent<MeshFilter>().SharedMesh = mesh;
        var tint = new Material(Shader.Get(VehicleShaderNames.Tint)) { Name = body.SceneObject.Name + " tint" };
        tint.SetColor(VehicleShaderNames.TintColorProperty, new Color(0f, 0f, 0f, 0f));
        var renderer = shell.AddComponent<MeshRenderer>();
        var slots = new Material[mesh.SubMeshCount];
        Array.Fill(slots, tint);
        renderer.SharedMaterials = slots;
        return tint;
    }

    /// <summary>
    /// A copy of the body model <paramref name="id"/> with its car model, on materials of its own as the paint needs,
    /// and its selection clips (the editor never plays them, so its car stands still).
    /// </summary>
    private static SceneObject Model(Transform parent, int id, Vector3 position)
    {
        var path = VehicleModels.PathOf(id)!;
        var template = Pitvane.Engine.Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"The car body '{path}' does not load.");
        var model = EngineObject.Instantiate(template, parent);
        model.Name = VehicleModels.NameOf(id)!;
        model.Transform.LocalPosition = position;
        var body = model.GetComponent<VehicleBody>()!;
        CarModel.AddTo(body);
        CustomizerCarClips.Rig(body);
        return model;
    }
}
