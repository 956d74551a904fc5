using Mireth.Project.Customizer;
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public sealed partial class CarCustomizerScreen
{
    [NotCopied] private AssetGroup? _dataGroup;
    [NotCopied] private Command? _command;
    [NotCopied] private CarCustomizerData? _tabsData;

    /// <summary>The command the panels' changes go to.</summary>
    public Command? CurrentCommand => _command;

    /// <summary>The tab data the tabs were built from (none when the document could not be read).</summary>
    public CarCustomizerData? TabsData => _tabsData;

    /// <summary>The analytics parameter a tab's command logs, or none for an id that is no tab.</summary>
    public static string? TabEventParameter(string? tabID) => tabID switch
    {
        CarCustomizerData.BASE_COLOR_TAB => "VehicleColorSectionClicked",
        CarCustomizerData.PAINT_JOB_TAB => "SchemeSectionClicked",
        CarCustomizerData.HOOD_DESIGN_TAB => "DecalSectionClicked",
        CarCustomizerData.CAR_NUMBER_TAB => "NumberSectionClicked",
        CarCustomizerData.WHEELS_COLOR_TAB => "WheelColorSectionClicked",
        _ => null,
    };

    private string TabEventName => _hasCompletedFTUX ? "CarCustomizerMenu" : "FTUXCarCustomizerMenu";

    private AssetGroup DataGroup => _dataGroup is { IsDisposed: false } g
        ? g
        : _dataGroup = gameController!.AssetManager!.GetAssetGroup(Defines.AssetConstants.Groups.CarCustomizer);

    private void RequestTabData()
    {
        var manager = AppController.Instance.GetManager<AssetManager>();
        if (manager is null || !manager.LoadResourceAsset(TABS_DATA_PATH, DataGroup, OnTabDataLoaded, null)) OnTabDataLoaded(null);
    }

    private void OnTabDataLoaded(Asset? asset)
    {
        if (!this.IsAlive() || !_car.IsAlive() || _saveData is null) return;
        // A text resource arrives as its text.
        _tabsData = CarCustomizerData.Parse(asset?.CastTo<string>() ?? asset?.CastTo<TextAsset>()?.Text);
        // Without its tab data the editor still shows the vehicle and can save it; the tabs stay empty.
        if (_tabsData is null) Log.Error("[CarCustomizerScreen] the tab data \"" + TABS_DATA_PATH + "\" could not be read; the paint tabs are not shown.");
        else
        {
            if (CarCustomizerManager.SelectedIndex == -1) NewVehicleDefaults(_tabsData, _saveData, _car!.CarModelID);
            ApplyVehicle(_car!, _saveData);
        }
        ApplyColours(_car!, _saveData);
        if (_tabsData is not null) PopulateTabs(_tabsData);
        _command = new BaseColorCommand(_car!, DataGroup);
        _car!.SceneObject.SetActive(true);
        _sceneReady = true;
    }

    /// <summary>A new vehicle's first design, its model's first scheme and the number tab's first digit on both doors.</summary>
    public static void NewVehicleDefaults(CarCustomizerData data, CarSaveData record, int carModelID)
    {
        var tabs = data.tabs;
        if (tabs.Length > 3 && tabs[3].items.Length > 0) record.DecalId = tabs[3].items[0].itemAssetName;
        if (tabs.Length > 1 && tabs[1].items.Length > 0)
        {
            int index = tabs[1].items.Length / 3 * carModelID;
            if (index < tabs[1].items.Length) record.PaintId = tabs[1].items[index].itemAssetName;
        }
        if (tabs.Length > 2 && tabs[2].items.Length > 0) record.NumberIdA = record.NumberIdB = tabs[2].items[0].itemAssetName;
    }

    // The record's scheme, design and digits through the commands, as if picked on the panels.
    private void ApplyVehicle(CarModel car, CarSaveData r)
    {
        var group = DataGroup;
        if (!string.IsNullOrEmpty(r.PaintId)) new PaintJobCommand(car, group).Execute(new CarCustomizerAssetPanelData { AssetName = r.PaintId });
        if (!string.IsNullOrEmpty(r.DecalId)) new HoodDesignCommand(car, group).Execute(new CarCustomizerAssetPanelData { AssetName = r.DecalId });
        new CarNumberCommand(car, group).Execute(new CarCustomizerNumberPanelData
        {
            LeftNumberName = CustomizerColors.Digit(r.NumberIdA).ToString(System.Globalization.CultureInfo.InvariantCulture),
            RightNumberName = CustomizerColors.Digit(r.NumberIdB).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    /// <summary>The command for a tab (the colour command while its panel edits colours), with the tab's event logged.</summary>
    public Command? BuildCommand(string tabID, bool editingColor)
    {
        if (_car is null) return null;
        var group = DataGroup;
        Command? command = tabID switch
        {
            CarCustomizerData.BASE_COLOR_TAB => new BaseColorCommand(_car, group),
            CarCustomizerData.PAINT_JOB_TAB => editingColor ? new PaintJobColorCommand(_car, group) : new PaintJobCommand(_car, group),
            CarCustomizerData.HOOD_DESIGN_TAB => editingColor ? new HoodDesignColorCommand(_car, group) : new HoodDesignCommand(_car, group),
            CarCustomizerData.CAR_NUMBER_TAB => editingColor ? new CarNumberColorCommand(_car, group) : new CarNumberCommand(_car, group),
            CarCustomizerData.WHEELS_COLOR_TAB => new WheelsColorCommand(_car, group),
            _ => null,
        };
        if (command is null)
        {
            Log.Error("[CarCustomizerScreen] Could not handle the clicked tab data");
            return null;
        }
        AnalyticsManager.GetInstance()?.LogEvent(TabEventName, TabEventParameter(tabID)!, 1L);
        return command;
    }

    /// <summary>A panel's change: the record follows the image choices, then the current command paints it.</summary>
    public void OnPanelValueSelected(CarCustomizerPanelEventData? data)
    {
        if (_command is null || data is null || _saveData is null) return;
        switch (_command)
        {
            case PaintJobCommand when data is CarCustomizerAssetPanelData a: _saveData.PaintId = a.AssetName; break;
            case HoodDesignCommand when data is CarCustomizerAssetPanelData a: _saveData.DecalId = a.AssetName; break;
            case CarNumberCommand when data is CarCustomizerNumberPanelData n:
                _saveData.NumberIdA = n.LeftNumberName;
                _saveData.NumberIdB = n.RightNumberName;
                break;
        }
        _command.Execute(data);
    }
}
