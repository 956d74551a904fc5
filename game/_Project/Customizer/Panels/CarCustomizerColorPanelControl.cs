using Mireth.Project.UI.Controls;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>The panel of the base colour and the wheels: a grid of swatches and the custom colour.</summary>
public sealed class CarCustomizerColorPanelControl : CarCustomizerPanelControl
{
    [NotCopied] private Dictionary<string, Color> _itemLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Dictionary<string, string> _nameLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Action<InteractableControl>? _itemClicked;
    [NotCopied] private Color _current = Color.white;

    public override void Init<TData>(TData data, CarModel car, Behaviour behaviour)
    {
        if (data is not CarCustomizerTabData tab) return;
        // The picker starts from the car's own colour of this tab.
        if (car is not null) _current = tab.tabID == CarCustomizerData.WHEELS_COLOR_TAB ? car.WheelColor : car.BaseColor;
        AddSwatches(tab, _itemGrid, _itemTemplate, muted: true, _itemClicked ??= ItemClicked, _itemLookUp, _nameLookUp);
        MarkColour(_itemGrid, _itemLookUp, _current);
    }

    public void ItemClicked(InteractableControl control)
    {
        PlaySwatchSound();
        if (control?.Data is not null && _itemLookUp.TryGetValue(control.Data, out var colour)) OnColorPickerValueChanged(colour);
    }

    public override void OnColorPickerValueChanged(Color colour)
    {
        if (!_enabled) return;
        _current = colour;
        MarkColour(_itemGrid, _itemLookUp, colour);
        OnValueSelected.Invoke(new CarCustomizerColorPanelData { Primary = colour });
    }

    /// <summary>The vehicle's colour of this tab, for the picker to start from; raises nothing.</summary>
    public void SetupDefaultColor(Color colour)
    {
        _current = colour;
        MarkColour(_itemGrid, _itemLookUp, colour);
    }

    protected override Color EditedColor => _current;

    protected override void OnControlDestroy()
    {
        _itemLookUp.Clear();
        _nameLookUp.Clear();
        base.OnControlDestroy();
    }
}
