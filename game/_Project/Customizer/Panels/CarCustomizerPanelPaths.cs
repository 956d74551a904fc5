namespace Mireth.Project.Customizer;

/// <summary>Resource paths of the customizer's panel templates and its colour picker, and the template of each tab.</summary>
public static class CarCustomizerPanelPaths
{
    public const string PaintJobPanel = "UI/Customizer/PaintJobPanel";
    public const string HoodDesignPanel = "UI/Customizer/HoodDesignPanel";
    public const string ColorPanel = "UI/Customizer/ColorPanel";
    public const string NumberPanel = "UI/Customizer/NumberPanel";
    public const string ColorPicker = "UI/Customizer/ColorPicker";

    /// <summary>The panel template of a tab id, or none for an id that is no customizer tab.</summary>
    public static string? ForTab(string? tabID) => tabID switch
    {
        CarCustomizerData.BASE_COLOR_TAB or CarCustomizerData.WHEELS_COLOR_TAB => ColorPanel,
        CarCustomizerData.PAINT_JOB_TAB => PaintJobPanel,
        CarCustomizerData.HOOD_DESIGN_TAB => HoodDesignPanel,
        CarCustomizerData.CAR_NUMBER_TAB => NumberPanel,
        _ => null,
    };
}
