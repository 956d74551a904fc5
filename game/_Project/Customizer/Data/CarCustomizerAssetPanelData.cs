namespace Mireth.Project.Customizer;

/// <summary>An item tapped on an asset panel: its asset name.</summary>
public sealed class CarCustomizerAssetPanelData : CarCustomizerPanelEventData
{
    public string AssetName = string.Empty;
}
