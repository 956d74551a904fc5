using Pitvane.Engine;

/// <summary>The digit materials 0 to 9 that put a two-digit race number on a car's number plates.</summary>
public sealed class RaceNumbers : Behaviour, IRaceNumberMaterials
{
    public static RaceNumbers? Instance;

    public List<Material> racenumbers = new();

    protected override void Awake()
    {
        Instance = this;
        ArcadeServices.RaceNumbers = this;
    }

    public void ShowDigit(SceneObject target, int digit)
    {
        if ((uint)digit >= (uint)racenumbers.Count || target.GetComponent<Renderer>() is not { } r) return;
        r.SharedMaterial = racenumbers[digit];
    }
}
