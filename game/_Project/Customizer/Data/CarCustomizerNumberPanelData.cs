namespace Mireth.Project.Customizer;

/// <summary>The two digits of the number panel's carousels, as "0" to "9".</summary>
public sealed class CarCustomizerNumberPanelData : CarCustomizerPanelEventData
{
    public string LeftNumberName = string.Empty;
    public string RightNumberName = string.Empty;
}
