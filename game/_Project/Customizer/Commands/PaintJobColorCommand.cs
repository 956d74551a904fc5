/*
 * Recolours the body's paint scheme from a colour record, leaving its mask and base colour alone;
 * other data changes nothing.
 */
using Mireth.Tolvane;

namespace Mireth.Project.Customizer;

/// <summary>The paint scheme's two colours.</summary>
public sealed class PaintJobColorCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public override void Execute(object data)
    {
        if (data is not CarCustomizerColorPanelData c) return;
        _car.PaintJobPrimary = c.Primary;
        _car.PaintJobSecondary = c.Secondary;
    }
}
