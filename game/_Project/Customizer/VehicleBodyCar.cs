using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// A scene body model as the editor and the save see it, until the car model with its paint layers takes this
/// place: the body's own colours, the editor's default scheme and hood colours, and a bake that draws the body
/// texture tinted by the base colour.
/// </summary>
public sealed class VehicleBodyCar : Behaviour, ICustomizerCar
{
    public VehicleBody? Body;

    [NotCopied] private Material? _bake;

    public int CarModelID => Body?.ModelId ?? 0;
    public Transform[] FrontWheels => Body?.FrontWheels ?? Array.Empty<Transform>();
    public Material BodyMat => Body?.BodyMaterial ?? throw new InvalidOperationException("The body model has no paint material.");
    public Material BakedMat => _bake ??= new Material(Shader.Get("Unlit/Texture")) { Name = "Body bake" };

    public Color BaseColor { get; set; } = Color.white;
    public Color PaintJobPrimary { get; set; } = new Color32(144, 144, 144, 255);
    public Color PaintJobSecondary { get; set; } = new Color32(61, 61, 61, 255);
    public Color HoodPrimary { get; set; } = new Color32(61, 61, 61, 255);
    public Color HoodSecondary { get; set; } = new Color32(144, 144, 144, 255);
    public Color NumbersColor { get; set; } = Color.black;
    public Color WheelColor { get; set; } = Color.black;

    public void SetupBakeDown() => BakedMat.Color = BaseColor;

    public void ClearBakeDown() => BakedMat.Color = Color.white;
}
