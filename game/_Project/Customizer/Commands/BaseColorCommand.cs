using Mireth.Tolvane;

namespace Mireth.Project.Customizer;

/// <summary>The base colour from a colour record.</summary>
public sealed class BaseColorCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public override void Execute(object data)
    {
        if (data is not CarCustomizerColorPanelData c) return;
        _car.BaseColor = c.Primary;
    }
}
