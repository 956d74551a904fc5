using System.Globalization;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// Two overlapping swatches showing a scheme's or design's two colours; a tap switches which of them the swatches
/// and the picker edit, the edited one drawn in front, and the caption says "1st COLOR" or "2nd COLOR".
/// </summary>
public sealed class ColorSwapButtonControl : Control
{
    public const string LABEL_FORMAT = "{0} COLOR";

    internal Button? _colorSwap;
    internal Image? _first;
    internal Image? _second;
    internal Text? _oneLabel;
    internal Text? _twoLabel;
    internal Text? _label;
    private UIEvent _colorSwapEvent = new();
    [NotCopied] private bool _editingFirst = true;
    [NotCopied] private Action? _clicked;

    public UIEvent OnColorSwap => _colorSwapEvent;

    public bool IsEditingFirst => _editingFirst;

    protected override void OnControlCreate() => _colorSwap?.OnClick.AddListener(_clicked ??= OnColorSwapClicked);

    public void OnColorSwapClicked()
    {
        ControlSounds.Click();
        _editingFirst = !_editingFirst;
        if (_label is not null) _label.Value = string.Format(CultureInfo.InvariantCulture, LABEL_FORMAT, _editingFirst ? "1st" : "2nd");
        // The swatch not edited goes behind the other.
        var behind = _editingFirst ? _second : _first;
        behind?.Transform.SetAsFirstSibling();
        _colorSwapEvent.Invoke();
    }

    /// <summary>The edited swatch shows the colour.</summary>
    public void SetColor(Color colour)
    {
        if (_editingFirst) SetColor(colour, _first, _oneLabel);
        else SetColor(colour, _second, _twoLabel);
    }

    public void DefaultColors(Color a, Color b)
    {
        SetColor(a, _first, _oneLabel);
        SetColor(b, _second, _twoLabel);
    }

    /// <summary>The swatch's first child image takes the colour and its label a colour that stands out on it.</summary>
    public void SetColor(Color colour, Image? image, Text? label)
    {
        var target = image is not null && image.Transform.ChildCount > 0 ? image.Transform.GetChild(0).SceneObject.GetComponent<Image>() ?? image : image;
        if (target is not null) target.Color = colour;
        if (label is not null) label.Color = LabelColor(colour);
    }

    /// <summary>
    /// The label's colour on a swatch: white on black; the channels tripled on a dark colour (a channel of 0 would
    /// be unbounded and shows at full intensity, so every channel is clamped to 1); a third of them otherwise.
    /// </summary>
    public static Color LabelColor(Color c)
    {
        float m = (c.r + c.g + c.b) / 3f;
        if (m == 0f) return new Color(1f, 1f, 1f, c.a);
        if (m < 0.3f) return new Color(Bright(c.r), Bright(c.g), Bright(c.b), c.a);
        return new Color(c.r / 3f, c.g / 3f, c.b / 3f, c.a);
    }

    private static float Bright(float channel) => channel <= 0f ? 1f : MathF.Min(1f, 3f / channel);

    protected override void OnControlDestroy()
    {
        if (_colorSwap.IsAlive() && _clicked is not null) _colorSwap!.OnClick.RemoveListener(_clicked);
        _colorSwapEvent.RemoveAllListeners();
    }
}
