namespace Mireth.Project.Customizer;

/// <summary>What a customizer panel hands the editor's current command; the kinds below carry the values.</summary>
public class CarCustomizerPanelEventData
{
}
