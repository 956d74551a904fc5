/*
 * Sets the car's wheel colour from the primary of colour panel data; any other kind of data is
 * ignored.
 */
using Mireth.Tolvane;

namespace Mireth.Project.Customizer;

/// <summary>The wheel colour.</summary>
public sealed class WheelsColorCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public override void Execute(object data)
    {
        if (data is not CarCustomizerColorPanelData c) return;
        _car.WheelColor = c.Primary;
    }
}
