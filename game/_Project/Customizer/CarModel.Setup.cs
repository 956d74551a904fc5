using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

public sealed partial class CarModel
{
    /// <summary>The scheme's and the design's colours before anything is chosen: two greys.</summary>
    public static readonly Color DefaultLight = new Color32(144, 144, 144, 255), DefaultDark = new Color32(61, 61, 61, 255);

    /// <summary>
    /// Puts a car model on a body of the customizer's scenes: the body's paint becomes the layered body shader (its
    /// detail texture, gloss and colour kept as the base colour), the hood takes the design shader, and a bake
    /// material that knows where the hood lies on the livery is made. The body gets materials of its own first.
    /// </summary>
    public static CarModel AddTo(VehicleBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.UseOwnMaterials();
        var model = body.SceneObject.AddComponent<CarModel>();
        model._carModelID = body.ModelId;
        model._frontWheels = body.FrontWheels;
        model._rearWheels = body.RearWheels;
        model._leftNumberMat = body.LeftNumberMaterial;
        model._rightNumberMat = body.RightNumberMaterial;
        model._wheelMat = body.TyreMaterial;

        if (body.BodyMaterial is { } paint && body.BodyRenderer is { } bodyRenderer)
        {
            var layered = new Material(Shader.Get(VehicleShaderNames.Body)) { Name = paint.Name + " (layers)", MainTexture = paint.MainTexture };
            layered.SetFloat(VehicleShaderNames.GlossProperty, paint.GetFloat(VehicleShaderNames.GlossProperty));
            layered.SetFloat(VehicleShaderNames.ReflectProperty, paint.GetFloat(VehicleShaderNames.ReflectProperty));
            layered.SetColor(BASE_COLOR_PROPERTY, paint.Color);
            layered.SetColor(PAINT_JOB_PRIMARY, DefaultLight);
            layered.SetColor(PAINT_JOB_SECONDARY, DefaultDark);
            Swap(bodyRenderer, paint, layered);
            body.BodyMaterial = layered;
            model._bodyMat = layered;
        }
        if (body.DecalMaterial is { } hood && body.HoodRenderer is { } hoodRenderer)
        {
            var decal = new Material(Shader.Get(VehicleShaderNames.Decal)) { Name = hood.Name + " (design)", MainTexture = hood.MainTexture };
            decal.SetColor(HOOD_DESIGN_PRIMARY, DefaultDark);
            decal.SetColor(HOOD_DESIGN_SECONDARY, DefaultLight);
            Swap(hoodRenderer, hood, decal);
            body.DecalMaterial = decal;
            model._decalMat = decal;
        }
        var bake = new Material(Shader.Get(VehicleShaderNames.Bake)) { Name = body.SceneObject.Name + " bake" };
        bake.SetVector(VehicleShaderNames.DecalRectProperty, body.HoodLiveryRect);
        model._bakedownMat = bake;
        return model;
    }

    private static void Swap(MeshRenderer renderer, Material old, Material replacement)
    {
        var slots = renderer.SharedMaterials;
        for (int i = 0; i < slots.Length; i++)
            if (ReferenceEquals(slots[i], old)) slots[i] = replacement;
        renderer.SharedMaterials = slots;
    }
}
