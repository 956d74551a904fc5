namespace Pitvane.Engine;

/// <summary>
/// The lightmap list of the current engine. Reading gives a copy; assigning installs a new list. The backends keep
/// the list and each renderer's index and scale-offset as data: no shader samples baked light yet.
/// </summary>
public static class LightmapSettings
{
    public static LightmapData[] Lightmaps
    {
        get => (LightmapData[])GameEngine.Current.Graphics.lightmaps.Clone();
        set => GameEngine.Current.Graphics.lightmaps = value is null ? Array.Empty<LightmapData>() : (LightmapData[])value.Clone();
    }
}
