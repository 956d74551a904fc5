/*
 * Recolours the hood decal from a colour record without loading anything, so it takes effect at
 * once; other data is ignored.
 */
using Mireth.Tolvane;

namespace Mireth.Project.Customizer;

/// <summary>The hood design's two colours.</summary>
public sealed class HoodDesignColorCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public override void Execute(object data)
    {
        if (data is not CarCustomizerColorPanelData c) return;
        _car.HoodPrimary = c.Primary;
        _car.HoodSecondary = c.Secondary;
    }
}
