using Pitvane.Engine;

/// <summary>
/// Swaps the textures of listed materials for their high-resolution versions on screens wider than 2000 pixels:
/// the textures named after each material (and, for alpha materials, "_alpha" ones for "_AlphaMat").
/// </summary>
public sealed class RetinaLoader : Behaviour
{
    public List<Material> alpha_materials = new();
    public List<Material> normal_materials = new();

    protected override void Awake() => SceneObject.KeepAcrossSceneLoads();

    protected override void Start()
    {
        var engine = GameEngine.Current;
        if (engine.Screen.Width <= 2000) return;
        foreach (var m in normal_materials) if (m.IsAlive()) m.MainTexture = null;
        foreach (var m in alpha_materials) if (m.IsAlive()) m.MainTexture = null;
        engine.Resources.UnloadUnusedAssets();
        foreach (var m in normal_materials)
            if (m.IsAlive()) m.MainTexture = engine.Resources.Load<Texture2D>(m.Name);
        foreach (var m in alpha_materials)
        {
            if (!m.IsAlive()) continue;
            m.MainTexture = engine.Resources.Load<Texture2D>(m.Name);
            m.SetTexture("_AlphaMat", engine.Resources.Load<Texture2D>(m.Name + "_alpha"));
        }
    }
}
