using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>A colour swatch of a panel's grid: its base and fill images show the colour.</summary>
public sealed class CarCustomizerColorOptionItem : ButtonGridControlItem
{
    internal Image? _base;
    internal Image? _fill;

    public Color Color => _fill?.Color ?? Color.white;

    public void SetColor(Color colour)
    {
        if (_fill is not null) _fill.Color = colour;
        if (_base is not null) _base.Color = colour;
    }
}
