using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>The colours a panel chose; a panel with one colour leaves <see cref="Secondary"/> transparent black.</summary>
public sealed class CarCustomizerColorPanelData : CarCustomizerPanelEventData
{
    public Color Primary;
    public Color Secondary;
}
