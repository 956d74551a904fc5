using Pitvane.Engine;

namespace Mireth.Project.Vehicles;

/// <summary>
/// The parts of one car body model: which model it is, its renderers and the materials the paint layers write.
/// The materials start as the model resource's own (shared by every copy); <see cref="UseOwnMaterials"/> gives a
/// copy its own so painting it touches no other.
/// </summary>
public sealed class VehicleBody : Behaviour
{
    /// <summary>0 Camaro, 1 Camry, 2 F150.</summary>
    public int ModelId;

    public MeshRenderer? BodyRenderer;
    public MeshRenderer? HoodRenderer;
    public MeshRenderer? LeftNumberRenderer;
    public MeshRenderer? RightNumberRenderer;
    public MeshRenderer? GlowRenderer;
    public MeshRenderer[] WheelRenderers = Array.Empty<MeshRenderer>();
    public Transform[] FrontWheels = Array.Empty<Transform>();
    public Transform[] RearWheels = Array.Empty<Transform>();

    public Material? BodyMaterial;
    public Material? DecalMaterial;
    public Material? LeftNumberMaterial;
    public Material? RightNumberMaterial;
    public Material? TyreMaterial;
    public Material? GlowMaterial;

    /// <summary>The hood design's place on the body's livery texture (see the "Vehicle/Bake" shader's "_DecalRect").</summary>
    public System.Numerics.Vector4 HoodLiveryRect;

    [NotCopied] private bool _ownMaterials;

    /// <summary>Whether this copy already paints materials of its own.</summary>
    public bool HasOwnMaterials => _ownMaterials;

    /// <summary>Copies every paintable material for this body alone and puts the copies on its renderers (once).</summary>
    public void UseOwnMaterials()
    {
        if (_ownMaterials) return;
        _ownMaterials = true;
        BodyMaterial = Replace(BodyRenderer, BodyMaterial, 0);
        DecalMaterial = Replace(HoodRenderer, DecalMaterial, 0);
        LeftNumberMaterial = Replace(LeftNumberRenderer, LeftNumberMaterial, 0);
        RightNumberMaterial = Replace(RightNumberRenderer, RightNumberMaterial, 0);
        if (GlowMaterial is not null && GlowRenderer is not null)
        {
            var glow = new Material(GlowMaterial);
            var slots = GlowRenderer.SharedMaterials;
            for (int i = 0; i < slots.Length; i++) slots[i] = glow;
            GlowRenderer.SharedMaterials = slots;
            GlowMaterial = glow;
        }
        if (TyreMaterial is not null)
        {
            var tyre = new Material(TyreMaterial);
            foreach (var wheel in WheelRenderers) wheel.SharedMaterial = tyre;
            TyreMaterial = tyre;
        }
    }

    private static Material? Replace(MeshRenderer? renderer, Material? material, int slot)
    {
        if (renderer is null || material is null) return material;
        var copy = new Material(material);
        var slots = renderer.SharedMaterials;
        slots[slot] = copy;
        renderer.SharedMaterials = slots;
        return copy;
    }
}
