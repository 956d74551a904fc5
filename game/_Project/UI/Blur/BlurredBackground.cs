using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>
/// A backdrop of what was on the screen when the overlay opened: read at the end of the frame with the backdrop
/// itself hidden, shrunk to 100 pixels high, blurred on the processor and then faded in.
/// </summary>
public class BlurredBackground : Behaviour
{
    /// <summary>Height of the shrunk screen copy; the blur's cost depends on it, not on the window.</summary>
    public const int BackdropHeight = 100;

    [NotCopied] private CanvasGroup? _canvasGroup;
    internal Image? _blurImage;
    [NotCopied] private Texture2D? _texture;
    [NotCopied] private Color _base = new(1f, 1f, 1f, 1f);

    internal Texture2D? BlurTexture => _texture;

    /// <summary>The size of the backdrop texture for a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static (int Width, int Height) BackdropSize(int width, int height) =>
        ((int)((float)width / height * BackdropHeight), BackdropHeight);

    protected override void Awake()
    {
        _canvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        if (_blurImage is null) return;
        StartRoutine(ScreenShotView());
        _base = _blurImage.Color;
    }

    public virtual void BeginBlur()
    {
        if (_canvasGroup is not null) _canvasGroup.Alpha = 1f;
        SetBlurAlpha(1f);
    }

    public virtual void BeginBlurOut()
    {
        if (_blurImage is not null)
        {
            if (_canvasGroup is not null) _canvasGroup.Alpha = 1f;
        }
        else CompleteFadeOut();
    }

    public void SetBlurAlpha(float alpha)
    {
        _base.a = alpha;
        if (_blurImage is not null) _blurImage.Color = _base;
        if (_canvasGroup is not null) _canvasGroup.Alpha = alpha;
    }

    public void SetBlurImage(Texture2D? tex)
    {
        if (_blurImage is null || tex is null) return;
        _blurImage.Sprite = Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), Vector2.Zero);
        _base.a = 0f;
        _blurImage.Color = _base;
    }

    public void CompleteFadeOut()
    {
        if (_blurImage is not null) _blurImage.Sprite = null;
        DestroyTexture();
    }

    protected override void OnDestroy()
    {
        DestroyTexture();
        if (_blurImage.IsAlive() && _blurImage!.Sprite is { } sprite)
        {
            Destroy(sprite);
            _blurImage.Sprite = null;
        }
    }

    private void DestroyTexture()
    {
        if (_texture.IsAlive()) DestroyImmediate(_texture!);
        _texture = null;
    }

    private IEnumerator ScreenShotView()
    {
        // Hidden while the screen is read, so the backdrop does not blur itself.
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0f;
        yield return new WaitForEndOfFrame();
        if (_blurImage is not null)
        {
            int w = Screen.Width, h = Screen.Height;
            DestroyTexture();
            _texture = new Texture2D(w, h, TextureFormat.RGB24, false) { Name = "BlurredBackground" };
            _texture.ReadPixels(new Rect(0, 0, w, h), 0, 0);
            var (bw, bh) = BackdropSize(w, h);
            TextureResampler.Point(_texture, bw, bh);
            ImageBlur.Blur(_texture, 2, 1f);
            SetBlurImage(_texture);
            yield return new WaitForEndOfFrame();
        }
        BeginBlur();
    }
}
