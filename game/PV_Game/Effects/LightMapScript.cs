using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Restores the baked light of objects made from templates: it brings its own lightmaps, appends them to the
/// scene's list when it is created and points each recorded renderer at its entry there.
/// </summary>
public sealed class LightMapScript : Behaviour
{
    /// <summary>One renderer with its place in this script's own lightmaps.</summary>
    [Serializable]
    public sealed class RendererInfo
    {
        public Renderer? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale = new(1f, 1f, 0f, 0f);
    }

    public bool FillData;
    public List<RendererInfo> J_renderer = new();
    public List<Texture2D?> J_Lightmap = new();

    protected override void Awake()
    {
        if (J_renderer.Count == 0) return;
        var existing = LightmapSettings.Lightmaps;
        int n = existing.Length;
        var list = new LightmapData[n + J_Lightmap.Count];
        existing.CopyTo(list, 0);
        for (int i = 0; i < J_Lightmap.Count; i++) list[n + i] = new LightmapData { LightmapColor = J_Lightmap[i] };
        foreach (var info in J_renderer)
        {
            if (!info.renderer.IsAlive()) continue;
            info.renderer!.LightmapIndex = n + info.lightmapIndex;
            info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
        LightmapSettings.Lightmaps = list;
    }

    /// <summary>
    /// The editor's step while the scene is drawn: with <see cref="FillData"/> set, records every <see cref="Tiling"/>
    /// of the scene (its renderer, index and scale-offset) and clears the flag.
    /// </summary>
    public void CollectTilings()
    {
        if (!FillData) return;
        J_renderer.Clear();
        foreach (var t in SceneObject.FindObjectsOfType<Tiling>(includeInactive: true))
        {
            t.Record();
            if (t.GetComponent<Renderer>() is { } r)
                J_renderer.Add(new RendererInfo { renderer = r, lightmapIndex = t.LightMapIndexNumber, lightmapOffsetScale = t.LightMapOffset });
        }
        FillData = false;
    }
}
