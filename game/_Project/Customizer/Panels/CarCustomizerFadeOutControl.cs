using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Fades the model-choice scene's three models: each material's "_TintColor" alpha eases a sixth of the way to its
/// target every frame; the screen sets 0.3 for the models not chosen and 0 for the chosen one.
/// </summary>
public sealed class CarCustomizerFadeOutControl : Behaviour
{
    public const string ALPHA_COLOR = "_TintColor";

    internal Material?[] _materials = Array.Empty<Material?>();
    internal Color _color = new(0f, 0f, 0f, 0f);
    [NotCopied] private Color[] _colors = Array.Empty<Color>();
    [NotCopied] private float[] _alphas = Array.Empty<float>();

    /// <summary>The current tint of material <paramref name="index"/>.</summary>
    public Color TintOf(int index) => _colors[index];

    protected override void Start()
    {
        _colors = new Color[_materials.Length];
        _alphas = new float[_materials.Length];
        for (int i = 0; i < _colors.Length; i++) _colors[i] = _color;
    }

    protected override void Update()
    {
        for (int i = 0; i < _colors.Length; i++)
        {
            var c = _colors[i];
            float target = i < _alphas.Length ? _alphas[i] : 0f;
            if (c.a != target) _colors[i] = new Color(c.r, c.g, c.b, c.a + (target - c.a) / 6f);
            _materials[i]?.SetColor(ALPHA_COLOR, _colors[i]);
        }
    }

    /// <summary>New targets, one per material in model order.</summary>
    public void SetAlphas(float[] alphas) => _alphas = alphas ?? throw new ArgumentNullException(nameof(alphas));
}
