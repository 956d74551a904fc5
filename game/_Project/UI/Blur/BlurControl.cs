using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>Drives the blur shader on its image's material: "_Size" follows <see cref="BlurAmount"/> while enabled.</summary>
public class BlurControl : Behaviour
{
    private const string _blurPropertyString = "_Size";

    /// <summary>Blur radius in window pixels; animated by the overlay's template or set with <see cref="SetBlur"/>.</summary>
    public float BlurAmount;

    [NotCopied] private Material? _material;
    [NotCopied] private int _blurPropertyID;

    internal Material? BlurMaterial => _material;

    protected override void OnEnable()
    {
        _blurPropertyID = Shader.PropertyToID(_blurPropertyString);
        _material = SceneObject.GetComponent<Image>()?.Material;
        _material?.SetFloat(_blurPropertyID, 0f);
    }

    protected override void Update()
    {
        if (_material.IsAlive()) _material!.SetFloat(_blurPropertyID, BlurAmount);
    }

    protected override void OnDisable()
    {
        if (_material.IsAlive()) _material!.SetFloat(_blurPropertyID, 0f);
    }

    public void SetBlur(float amount) => BlurAmount = amount;
}
