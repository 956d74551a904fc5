/*
 * Hands a colour record's primary colour to both number materials in one write; its secondary
 * colour goes unused.
 */
using Mireth.Tolvane;

namespace Mireth.Project.Customizer;

/// <summary>The colour of both numbers.</summary>
public sealed class CarNumberColorCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public override void Execute(object data)
    {
        if (data is not CarCustomizerColorPanelData c) return;
        _car.NumbersColor = c.Primary;
    }
}
