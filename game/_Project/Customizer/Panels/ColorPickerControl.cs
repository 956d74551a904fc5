using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// The editor's shared colour picker: a saturation (across) and value (up) square for the hue chosen on the bar
/// beside it, with a preview and the colour's code. Every pick raises <see cref="OnValueChanged"/>; opening and
/// closing raise <see cref="OnOpenChanged"/> with true and false.
/// </summary>
public sealed class ColorPickerControl : Control
{
    public const int SquareSize = 64;

    internal ColorPickerArea? _square;
    internal ColorPickerArea? _hueBar;
    internal Image? _squareImage;
    internal RectTransform? _squareHandle;
    internal RectTransform? _hueHandle;
    internal Image? _preview;
    internal Text? _code;
    internal Button? _closeButton;
    private ColorPickerEvent _onValueChanged = new();
    private ColorPickerOpenEvent _onOpenChanged = new();
    [NotCopied] private float _h, _s = 1f, _v = 1f;
    [NotCopied] private Texture2D? _squareTexture;
    [NotCopied] private Color32[]? _pixels;
    [NotCopied] private float _squareHue = -1f;
    [NotCopied] private Action? _onClose;

    public ColorPickerEvent OnValueChanged => _onValueChanged;

    public ColorPickerOpenEvent OnOpenChanged => _onOpenChanged;

    public bool IsShown => SceneObject.ActiveSelf;

    public Color Value => HsvColor.ToRgb(_h, _s, _v);

    protected override void OnControlCreate()
    {
        if (_square is not null) _square.Picked = p => { _s = p.X; _v = p.Y; Changed(); };
        if (_hueBar is not null) _hueBar.Picked = p => { _h = MathF.Min(p.Y, 0.9999f); Changed(); };
        _closeButton?.OnClick.AddListener(_onClose ??= OnCloseClicked);
        Refresh();
    }

    /// <summary>Shows the picker.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
        _onOpenChanged.Invoke(true);
    }

    /// <summary>Hides the picker.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        _onOpenChanged.Invoke(false);
    }

    /// <summary>Puts the picker on a colour without raising a change.</summary>
    public void SetColor(Color colour)
    {
        (_h, _s, _v) = HsvColor.FromRgb(colour);
        Refresh();
    }

    /// <summary>Picks hue, saturation and value (0 to 1) as the pointer would, raising the change.</summary>
    public void Pick(float h, float s, float v)
    {
        (_h, _s, _v) = (Math.Clamp(h, 0f, 0.9999f), Math.Clamp(s, 0f, 1f), Math.Clamp(v, 0f, 1f));
        Changed();
    }

    private void OnCloseClicked()
    {
        ControlSounds.Play(AssetPaths.Audio.UI_CustomColourWindow_CLOSE);
        Close();
    }

    private void Changed()
    {
        Refresh();
        _onValueChanged.Invoke(Value);
    }

    private void Refresh()
    {
        if (_squareImage is not null && _squareHue != _h) PaintSquare();
        if (_squareHandle?.Parent is RectTransform sq)
            _squareHandle.AnchoredPosition = new Vector2((_s - 0.5f) * sq.Rect.width, (_v - 0.5f) * sq.Rect.height);
        if (_hueHandle?.Parent is RectTransform bar)
            _hueHandle.AnchoredPosition = new Vector2(0f, (_h - 0.5f) * bar.Rect.height);
        var colour = Value;
        if (_preview is not null) _preview.Color = colour;
        if (_code is not null) _code.Value = CustomizerColors.ToRecord(colour);
    }

    // The square for the current hue, drawn into one texture that is reused for every hue.
    private void PaintSquare()
    {
        _squareHue = _h;
        _pixels ??= new Color32[SquareSize * SquareSize];
        for (int y = 0; y < SquareSize; y++)
            for (int x = 0; x < SquareSize; x++)
                _pixels[y * SquareSize + x] = HsvColor.ToRgb(_h, x / (SquareSize - 1f), y / (SquareSize - 1f));
        if (_squareTexture is null)
        {
            _squareTexture = new Texture2D(SquareSize, SquareSize) { Name = "ColorPickerSquare", WrapMode = TextureWrapMode.Clamp };
            _squareTexture.SetPixels32(_pixels);
            _squareTexture.Apply();
            _squareImage!.Sprite = Sprite.Create(_squareTexture);
        }
        else
        {
            _squareTexture.SetPixels32(_pixels);
            _squareTexture.Apply();
        }
    }

    protected override void OnControlDestroy()
    {
        if (_closeButton.IsAlive() && _onClose is not null) _closeButton!.OnClick.RemoveListener(_onClose);
        _onValueChanged.RemoveAllListeners();
        _onOpenChanged.RemoveAllListeners();
        if (_squareImage.IsAlive() && _squareImage!.Sprite is { } sprite && sprite.IsAlive()) Destroy(sprite);
        if (_squareTexture.IsAlive()) Destroy(_squareTexture!);
    }
}
