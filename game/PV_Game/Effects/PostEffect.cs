using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The camera's colour, split and bloom post effect. It is prepared when enabled (materials from its three shaders,
/// two 128x128 targets) and draws nothing: every arcade scene switches it off at start-up.
/// </summary>
public sealed class PostEffect : Behaviour
{
    public const int RT_SIZE = 128;

    public Vector3 RGBModifier = Vector3.Zero;
    public Vector3 BSCModifier = Vector3.One;
    public float SplitIntensity;
    public bool useBoomColor;
    public Color bloomColor = Color.white;
    public float bloomRadius = 1f;
    public float bloomIntensity = 1f;
    public int bloomIterations = 2;
    public bool showBoomonly;

    [NotCopied] private Material? _colorCorrection;
    [NotCopied] private Material? _colorSplitter;
    [NotCopied] private Material? _blur;
    [NotCopied] private RenderTexture? _splitterTexture;
    [NotCopied] private RenderTexture? _blurTexture;
    [NotCopied] private int[] _ids = Array.Empty<int>();

    public RenderTexture? SplitterTexture => _splitterTexture;
    public RenderTexture? BlurTexture => _blurTexture;

    protected override void OnEnable()
    {
        Release();
        _colorCorrection = Make("Vesk/PostEffect/ColorCorrection");
        _colorSplitter = Make("Vesk/PostEffect/ColorSplitter");
        _blur = Make("Vesk/PostEffect/Blur");
        _ids = new[]
        {
            Shader.PropertyToID("_Splitter"), Shader.PropertyToID("_Color"), Shader.PropertyToID("_UvStep"),
            Shader.PropertyToID("_ModChannel"), Shader.PropertyToID("_ModColor"), Shader.PropertyToID("_BlurInt"),
            Shader.PropertyToID("_BlurTex"),
        };
        _splitterTexture = new RenderTexture(RT_SIZE, RT_SIZE, 0);
        _blurTexture = new RenderTexture(RT_SIZE, RT_SIZE, 0);
    }

    protected override void OnDisable() => Release();

    // A shader that is not there leaves its material out: the effect draws nothing either way.
    private static Material? Make(string shader) => Shader.Find(shader) is { } s ? new Material(s) : null;

    private void Release()
    {
        DestroyNow(ref _colorCorrection);
        DestroyNow(ref _colorSplitter);
        DestroyNow(ref _blur);
        DestroyNow(ref _splitterTexture);
        DestroyNow(ref _blurTexture);
    }

    private static void DestroyNow<T>(ref T? o) where T : EngineObject
    {
        if (o.IsAlive()) DestroyImmediate(o!);
        o = null;
    }
}
