using System.Globalization;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// The number panel: two digit carousels (items 0 to 9 in order, so an item's index is its digit) and a colour
/// view with swatches and the custom colour. The carousels start at the vehicle's digits when the editor gives
/// them (<see cref="SetDigits"/>), so changing one digit keeps the other.
/// </summary>
public sealed class CarCustomizerNumberPanelControl : CarCustomizerPanelControl
{
    internal CarCustomizerColorOptionItem? _colorTemplate;
    internal GridControl? _colorGrid;
    internal Button? _colorButton;
    internal Button? _backButton;
    internal CarouselControl? _leftNumber;
    internal CarouselControl? _rightNumber;
    [NotCopied] private int _leftNumberIndexLast = -1;
    [NotCopied] private int _rightNumberIndexLast = -1;
    [NotCopied] private int _startLeft, _startRight;
    [NotCopied] private Color _primary = Color.black;
    [NotCopied] private Dictionary<string, Color> _colorLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Dictionary<string, string> _colorNameLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Action? _swap;
    [NotCopied] private Action<CarouselControl>? _selectionChanged;
    [NotCopied] private Action<GridControlItem?>? _digitClicked;
    [NotCopied] private Action<InteractableControl>? _colorClicked;

    public int LeftNumber => _leftNumber?.SelectedIndex ?? -1;

    public int RightNumber => _rightNumber?.SelectedIndex ?? -1;

    /// <summary>The number colour.</summary>
    public Color Color => _primary;

    protected override void OnControlCreate()
    {
        _colorButton?.OnClick.AddListener(_swap ??= SwapActivePanel);
        _backButton?.OnClick.AddListener(_swap ??= SwapActivePanel);
        foreach (var carousel in Carousels())
        {
            carousel.OnSelectionChanged.AddListener(_selectionChanged ??= OnNumberSelectionChanged);
            // A click on a digit picks it, as the wheel and a drag do.
            carousel.GridItemClicked.AddListener(_digitClicked ??= OnDigitClicked);
        }
    }

    private IEnumerable<CarouselControl> Carousels()
    {
        if (_leftNumber is not null) yield return _leftNumber;
        if (_rightNumber is not null) yield return _rightNumber;
    }

    public override void Init<TData>(TData data, CarModel car, Behaviour behaviour)
    {
        if (data is not CarCustomizerTabData tab) return;
        AddSwatches(tab, _colorGrid, _colorTemplate, muted: false, _colorClicked ??= ColorClicked, _colorLookUp, _colorNameLookUp);
        MarkColour(_colorGrid, _colorLookUp, _primary);
        ShowDigits();
    }

    /// <summary>
    /// The vehicle's two digits ("0" to "9"; anything else is 0); the carousels move there now if they are built,
    /// else when the panel is initialised.
    /// </summary>
    public void SetDigits(string? left, string? right)
    {
        _startLeft = Digit(left);
        _startRight = Digit(right);
        ShowDigits();
    }

    private static int Digit(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var d) && d is >= 0 and <= 9 ? d : 0;

    // The right carousel first, then the left: the second change raises the record with both digits.
    private void ShowDigits()
    {
        if (_rightNumber is not null && _startRight < _rightNumber.ItemCount) _rightNumber.SelectedIndex = _startRight;
        if (_leftNumber is not null && _startLeft < _leftNumber.ItemCount) _leftNumber.SelectedIndex = _startLeft;
    }

    public void OnNumberSelectionChanged(CarouselControl carousel)
    {
        int left = LeftNumber, right = RightNumber;
        if (left == -1 || right == -1) return;
        _leftNumberIndexLast = left;
        _rightNumberIndexLast = right;
        OnValueSelected.Invoke(new CarCustomizerNumberPanelData
        {
            LeftNumberName = left.ToString(CultureInfo.InvariantCulture),
            RightNumberName = right.ToString(CultureInfo.InvariantCulture),
        });
    }

    private void OnDigitClicked(GridControlItem? item)
    {
        if (item is null) return;
        foreach (var carousel in Carousels())
        {
            int i = 0;
            foreach (var node in carousel.GetItems())
            {
                if (ReferenceEquals(node, item)) carousel.SelectedIndex = i;
                i++;
            }
        }
    }

    public void ColorClicked(InteractableControl control)
    {
        PlaySwatchSound();
        if (control?.Data is not null && _colorLookUp.TryGetValue(control.Data, out var colour)) OnColorPickerValueChanged(colour);
    }

    public override void OnColorPickerValueChanged(Color colour)
    {
        if (!_enabled) return;
        _primary = colour;
        MarkColour(_colorGrid, _colorLookUp, colour);
        OnValueSelected.Invoke(new CarCustomizerColorPanelData { Primary = colour });
    }

    protected override Color EditedColor => _primary;

    /// <summary>The vehicle's number colour, shown without raising a record.</summary>
    public void SetupDefaultColor(Color colour)
    {
        _primary = colour;
        MarkColour(_colorGrid, _colorLookUp, colour);
    }

    protected override void OnControlDestroy()
    {
        if (_colorButton.IsAlive() && _swap is not null) _colorButton!.OnClick.RemoveListener(_swap);
        if (_backButton.IsAlive() && _swap is not null) _backButton!.OnClick.RemoveListener(_swap);
        foreach (var carousel in Carousels())
        {
            if (!carousel.IsAlive()) continue;
            if (_selectionChanged is not null) carousel.OnSelectionChanged.RemoveListener(_selectionChanged);
            if (_digitClicked is not null) carousel.GridItemClicked.RemoveListener(_digitClicked);
            carousel.Clear();
        }
        _colorLookUp.Clear();
        _colorNameLookUp.Clear();
        if (_colorGrid.IsAlive()) _colorGrid!.Clear();
        base.OnControlDestroy();
    }
}
