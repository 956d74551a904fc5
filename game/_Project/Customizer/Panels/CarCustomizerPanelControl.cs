using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// Base of the customizer's three panels: its output event, the main grid with its item template, whether colour
/// input is acted on (the editor enables the current tab's panel) and the editor's backing button.
/// </summary>
public class CarCustomizerPanelControl : PanelControl
{
    private MyCarCustomizerPanelEvent _onValueSelected = new();
    private MyCarCustomizerEditColorEvent _onColorEdit = new();
    internal ButtonGridControlItem? _itemTemplate;
    internal GridControl? _itemGrid;
    internal CustomColorButtonControl? _customColorButton;
    internal SceneObject? _itemLayout;
    internal SceneObject? _colorLayout;
    [NotCopied] protected bool _enabled;
    [NotCopied] private bool _editColor;
    [NotCopied] private ColorPickerControl? _colorPicker;
    [NotCopied] private Action<Color>? _pickerChanged;
    [NotCopied] private Action<bool>? _pickerOpened;
    [NotCopied] private Button? _backingButton;
    [NotCopied] private Action? _onBackingClick;

    public MyCarCustomizerPanelEvent OnValueSelected => _onValueSelected;

    /// <summary>Raised with the panel when it enters or leaves its colour view (asset and number panels).</summary>
    public MyCarCustomizerEditColorEvent OnColorEdit => _onColorEdit;

    public bool IsEditingColor => _editColor;

    /// <summary>The editor's shared picker; the custom-colour button opens it and its changes come to the panel.</summary>
    public ColorPickerControl? ColorPicker
    {
        get => _colorPicker;
        set
        {
            if (_colorPicker.IsAlive())
            {
                if (_pickerChanged is not null) _colorPicker!.OnValueChanged.RemoveListener(_pickerChanged);
                if (_pickerOpened is not null) _colorPicker!.OnOpenChanged.RemoveListener(_pickerOpened);
            }
            _colorPicker = value;
            if (_customColorButton is not null) _customColorButton.ColorPicker = value;
            value?.OnValueChanged.AddListener(_pickerChanged ??= OnColorPickerValueChanged);
            value?.OnOpenChanged.AddListener(_pickerOpened ??= OnColorPickerOpened);
        }
    }

    /// <summary>The colour the picker starts from when this panel opens it.</summary>
    protected virtual Color EditedColor => Color.white;

    // The shared picker opens on the colour the current panel edits.
    private void OnColorPickerOpened(bool opened)
    {
        if (opened && _enabled && Active && _colorPicker.IsAlive()) _colorPicker!.SetColor(EditedColor);
    }

    /// <summary>A colour from the picker or a swatch.</summary>
    public virtual void OnColorPickerValueChanged(Color colour) { }

    /// <summary>Shows the other of the item and colour views and says so.</summary>
    public void SwapActivePanel()
    {
        if (_itemLayout is not null) _itemLayout.SetActive(!_itemLayout.ActiveSelf);
        if (_colorLayout is not null) _colorLayout.SetActive(!_colorLayout.ActiveSelf);
        _editColor = !_editColor;
        _onColorEdit.Invoke(this);
    }

    // Switching the tab away returns to the items, without a colour-mode event.
    protected override void OnControlDisabled()
    {
        if (_itemLayout is not null) _itemLayout.SetActive(true);
        if (_colorLayout is not null) _colorLayout.SetActive(false);
        _editColor = false;
    }

    /// <summary>Whether colour input is acted on.</summary>
    public bool IsEnabled => _enabled;

    public Button? BackingButton
    {
        get => _backingButton;
        set
        {
            if (_backingButton.IsAlive() && _onBackingClick is not null) _backingButton!.OnClick.RemoveListener(_onBackingClick);
            _backingButton = value;
            _backingButton?.OnClick.AddListener(_onBackingClick ??= OnBackingClick);
        }
    }

    public void SetEnabled(bool enabled) => _enabled = enabled;

    /// <summary>Fills the panel from the tab's data for the edited car; <paramref name="behaviour"/> hosts its routines.</summary>
    public virtual void Init<TData>(TData data, CarModel car, Behaviour behaviour) { }

    /// <summary>Puts the backing handler back on the backing button (once).</summary>
    public void UpdateBackingButton() => BackingButton = _backingButton;

    // The backing button only stops taps from reaching what lies behind the panel.
    private void OnBackingClick() { }

    /// <summary>Plays the swatch sound; every swatch tap of every panel makes it, enabled or not.</summary>
    protected static void PlaySwatchSound() => ControlSounds.Play(Defines.AssetPaths.Audio.UI_ButtonClick_CarColour);

    /// <summary>One swatch per colour of the tab, in order, each showing its colour; the lookups take colour and label by id.</summary>
    protected static void AddSwatches(CarCustomizerTabData tab, GridControl? grid, ButtonGridControlItem? template, bool muted,
        Action<UI.Controls.InteractableControl> clicked, Dictionary<string, Color> colours, Dictionary<string, string> names)
    {
        if (grid is null || template is null) return;
        foreach (var entry in tab.colors)
        {
            var swatch = grid.AddLast(template, entry.colorID);
            swatch.SceneObject.SetActive(true);
            swatch.Description = entry.colorAppearName;
            swatch.Muted = muted;
            var colour = entry.Value;
            if (swatch is CarCustomizerColorOptionItem option) option.SetColor(colour);
            swatch.OnClicked.AddListener(clicked);
            colours[entry.colorID] = colour;
            names[entry.colorID] = entry.colorAppearName;
        }
    }

    /// <summary>Marks the item of <paramref name="grid"/> whose data is <paramref name="id"/> (none when null) and unmarks the rest.</summary>
    protected static void MarkChoice(GridControl? grid, string? id)
    {
        if (!grid.IsAlive()) return;
        for (int i = 0; i < grid!.ItemCount; i++)
            if (grid[i] is { } item && item.SceneObject.GetComponent<CustomizerChoiceMark>() is { } mark)
                mark.Shown = id is not null && string.Equals(item.Data, id, StringComparison.Ordinal);
    }

    /// <summary>Channels (0-255) a colour may be off a swatch's and still count as it: a new car's pure white and
    /// black are the "white" and "black" swatches, while any two swatches differ by far more.</summary>
    public const int SwatchTolerance = 24;

    /// <summary>Marks the swatch nearest <paramref name="colour"/> within <see cref="SwatchTolerance"/>; a custom colour marks none.</summary>
    protected static void MarkColour(GridControl? grid, Dictionary<string, Color> colours, Color colour)
    {
        Color32 want = colour;
        string? id = null;
        int best = SwatchTolerance + 1;
        foreach (var (key, value) in colours)
        {
            Color32 c = value;
            int off = Math.Max(Math.Abs(c.r - want.r), Math.Max(Math.Abs(c.g - want.g), Math.Abs(c.b - want.b)));
            if (off < best) { best = off; id = key; }
        }
        MarkChoice(grid, id);
    }

    protected override void OnControlDestroy()
    {
        if (_itemGrid.IsAlive()) _itemGrid!.Clear();
        if (_backingButton.IsAlive() && _onBackingClick is not null) _backingButton!.OnClick.RemoveListener(_onBackingClick);
        if (_colorPicker.IsAlive())
        {
            if (_pickerChanged is not null) _colorPicker!.OnValueChanged.RemoveListener(_pickerChanged);
            if (_pickerOpened is not null) _colorPicker!.OnOpenChanged.RemoveListener(_pickerOpened);
        }
        _onValueSelected.RemoveAllListeners();
        _onColorEdit.RemoveAllListeners();
    }
}
