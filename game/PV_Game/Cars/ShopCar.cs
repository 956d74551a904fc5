using Pitvane.Engine;

/// <summary>The garage's showroom car: shows the player level as its race number.</summary>
public sealed class ShopCar : Behaviour
{
    public SceneObject? raceNumerO;
    public SceneObject? raceNumerT;

    /// <summary>Lamp textures, indexed by the car's number within its class.</summary>
    public List<string> lamps = new();

    protected override void Awake()
    {
        raceNumerO ??= Transform.Find("Renderer/Racecar_A/raceNumerO")?.SceneObject;
        raceNumerT ??= Transform.Find("Renderer/Racecar_A/raceNumerT")?.SceneObject;
    }

    protected override void Start()
    {
        var profile = Profile.Instance;
        if (profile is not null) SetRaceNumber(profile.data.playerLevel);
    }

    /// <summary>Ones digit on <see cref="raceNumerO"/>, tens on <see cref="raceNumerT"/> (two digits: 100 and above show the last two).</summary>
    public void SetRaceNumber(int number)
    {
        var digits = ArcadeServices.RaceNumbers;
        if (digits is null) return;
        var n = Math.Abs(number);
        if (raceNumerO is not null) digits.ShowDigit(raceNumerO, n % 10);
        if (raceNumerT is not null) digits.ShowDigit(raceNumerT, n / 10 % 10);
    }
}
