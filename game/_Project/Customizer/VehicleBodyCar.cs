using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// A scene body model as the editor and the save see it until the editor reaches the car model itself: with a
/// <see cref="CarModel"/> on the same object every colour, the materials and the bake are the car model's; without
/// one, the body's own colours, the editor's default scheme and hood colours and a bake tinted by the base colour.
/// </summary>
public sealed class VehicleBodyCar : Behaviour, ICustomizerCar
{
    public VehicleBody? Body;

    [NotCopied] private Material? _bake;
    [NotCopied] private Color _base = Color.white, _first = CarModel.DefaultLight, _second = CarModel.DefaultDark,
        _hoodFirst = CarModel.DefaultDark, _hoodSecond = CarModel.DefaultLight, _numbers = Color.black, _wheels = Color.black;

    private CarModel? Model => SceneObject.GetComponent<CarModel>();

    public int CarModelID => Body?.ModelId ?? 0;
    public Transform[] FrontWheels => Body?.FrontWheels ?? Array.Empty<Transform>();
    public Material BodyMat => Model?.BodyMat ?? Body?.BodyMaterial ?? throw new InvalidOperationException("The body model has no paint material.");
    public Material BakedMat => Model?.BakedMat ?? (_bake ??= new Material(Shader.Get("Unlit/Texture")) { Name = "Body bake" });

    public Color BaseColor { get => Model?.BaseColor ?? _base; set { _base = value; if (Model is { } m) m.BaseColor = value; } }
    public Color PaintJobPrimary { get => Model?.PaintJobPrimary ?? _first; set { _first = value; if (Model is { } m) m.PaintJobPrimary = value; } }
    public Color PaintJobSecondary { get => Model?.PaintJobSecondary ?? _second; set { _second = value; if (Model is { } m) m.PaintJobSecondary = value; } }
    public Color HoodPrimary { get => Model?.HoodPrimary ?? _hoodFirst; set { _hoodFirst = value; if (Model is { } m) m.HoodPrimary = value; } }
    public Color HoodSecondary { get => Model?.HoodSecondary ?? _hoodSecond; set { _hoodSecond = value; if (Model is { } m) m.HoodSecondary = value; } }
    public Color NumbersColor { get => Model?.NumbersColor ?? _numbers; set { _numbers = value; if (Model is { } m) m.NumbersColor = value; } }
    public Color WheelColor { get => Model?.WheelColor ?? _wheels; set { _wheels = value; if (Model is { } m) m.WheelColor = value; } }

    public void SetupBakeDown()
    {
        if (Model is { } m) m.SetupBakeDown();
        else BakedMat.Color = BaseColor;
    }

    public void ClearBakeDown()
    {
        if (Model is { } m) m.ClearBakeDown();
        else BakedMat.Color = Color.white;
    }
}
