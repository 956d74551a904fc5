using Pitvane.Engine;

/// <summary>Day and night reflections: the race puts the theme's reflection map on the shiny materials as "_Cube".</summary>
public sealed partial class ThemeSwitcher : Behaviour
{
    public List<Entry> reflectionCubemaps = new();
    public List<Material> reflectionMaterials = new();

    public void SwitchTheme(Theme theme)
    {
        string? path = null;
        foreach (var e in reflectionCubemaps)
        {
            if (e.theme != theme) continue;
            path = e.resource;
            break;
        }
        if (path is null) return;
        var map = Resources.Load<Texture>(path);
        foreach (var m in reflectionMaterials)
            if (m.IsAlive()) m.SetTexture("_Cube", map);
    }
}
