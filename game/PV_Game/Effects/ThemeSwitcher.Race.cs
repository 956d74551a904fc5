using Pitvane.Engine;

public sealed partial class ThemeSwitcher : IRaceTheme
{
    protected override void Awake() => ArcadeServices.Theme = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ArcadeServices.Theme, this)) ArcadeServices.Theme = null;
    }

    /// <summary>
    /// The race's switch at its first frame. The cars' paints are made for each race (the player's car paints its
    /// own copy before the theme is known, traffic copies the template's), so their reflecting materials join the
    /// list first: the player's car's own and the traffic template's, which every traffic car copies afterwards.
    /// </summary>
    public void Switch(bool night)
    {
        if (GameMode.Instance is { } race)
        {
            foreach (var r in race.carRenderers) AddReflecting(r);
            if (race.getEnemyCar() is { } traffic)
                foreach (var r in traffic.GetComponentsInChildren<Renderer>(true)) AddReflecting(r);
        }
        SwitchTheme(night ? Theme.Night : Theme.Day);
    }

    private void AddReflecting(Renderer? renderer)
    {
        if (!renderer.IsAlive()) return;
        foreach (var m in renderer!.SharedMaterials)
            if (m is not null && Reflects(m) && !reflectionMaterials.Contains(m)) reflectionMaterials.Add(m);
    }

    private static bool Reflects(Material m) => m.Shader.Definition.BuiltInProgram is VehicleShaderNames.PaintProgram or VehicleShaderNames.BodyProgram;
}
