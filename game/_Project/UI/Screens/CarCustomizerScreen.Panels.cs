/*
 * Builds the editor's tabs and panels from the tab data and keeps the current command in step with
 * the panel in use. PopulateTabs makes a panel for each tab that has a template, fills it from the
 * save record and hooks up its events. A tab click or a change of colour mode then goes through
 * GetCommand, which enables that panel alone and has BuildCommand make its command. The panels
 * share one colour picker, which must exist before PopulateTabs hands it out, and a click on the
 * backing button closes it.
 */
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

public sealed partial class CarCustomizerScreen
{
    public const string WRAPS_THUMB_DIRECTORY = "CarCustomizer/Wraps/";
    public const string HOOD_DECALS_THUMB_DIRECTORY = "CarCustomizer/HoodDecals/";

    internal SceneObject? _colorPickerTemplate;

    [NotCopied] private ColorPickerControl? _colorPicker;
    [NotCopied] private List<CarCustomizerPanelControl> _panels = new();
    [NotCopied] private CarCustomizerNumberPanelControl? _numberPanel;
    /// <summary>
    /// The handlers are cached so that one delegate serves all the panels, and so that
    /// StopListening can pass RemoveListener the same instance that was added.
    /// </summary>
    [NotCopied] private Action<InteractableControl>? _onTab;
    [NotCopied] private Action<CarCustomizerPanelEventData>? _onPanelValue;
    [NotCopied] private Action<CarCustomizerPanelControl>? _onPanelEditColor;
    [NotCopied] private Action<bool>? _onPickerOpened;
    [NotCopied] private Action? _onBacking;

    /// <summary>The built panels in tab order.</summary>
    public IReadOnlyList<CarCustomizerPanelControl> Panels => _panels;

    public ColorPickerControl? ColorPicker => _colorPicker;

    internal TabControl? Tabs => _tabControl;

    // The picker is shared by every panel; it sits over the panels, hidden until a custom-colour button opens it.
    private void CreateColorPicker()
    {
        // With no template, or one without the control, _colorPicker stays null and the panels are
        // built without a picker.
        if (_colorPickerTemplate is null) return;
        _colorPicker = Instantiate(_colorPickerTemplate, Transform, false).GetComponent<ColorPickerControl>();
        if (_colorPicker is null) return;
        _colorPicker.SceneObject.SetActive(false);
        _colorPicker.OnOpenChanged.AddListener(_onPickerOpened ??= OnPickerOpened);
    }

    /// <summary>The panel template for a tab id; any other id is logged and gets none.</summary>
    public static CarCustomizerPanelControl? GetPanel(string id)
    {
        // Returns the loaded template itself, not a copy; AddTab is given it to make the tab's
        // panel. An id without a path and a resource without the component end in the same log
        // line.
        var path = CarCustomizerPanelPaths.ForTab(id);
        var panel = path is null ? null : Pitvane.Engine.Resources.Load<SceneObject>(path)?.GetComponent<CarCustomizerPanelControl>();
        if (panel is null) Log.Error("[CarCustomizerScreen] no panel serves the tab \"" + id + "\".");
        return panel;
    }

    private void PopulateTabs(CarCustomizerData data)
    {
        if (_tabControl is null || _car is null || _saveData is null) return;
        var r = _saveData;
        for (int i = 0; i < data.tabs.Length; i++)
        {
            var tab = data.tabs[i];
            var template = GetPanel(tab.tabID);
            if (template is null) continue;
            // Panels are looked up by tab id here and in GetCommand, so two under one id could not
            // be told apart.
            if (_tabControl.GetPanel(tab.tabID) is not null)
            {
                Log.Error("[CarCustomizerScreen] the tab \"" + tab.tabID + "\" is listed twice; the second is left out.");
                continue;
            }
            var panel = (CarCustomizerPanelControl)_tabControl.AddTab(tab.tabAppearName, tab.tabID, template);
            panel.BackingButton = _backingButton;
            if (panel.Tab is ToggleGridControlItem toggle)
            {
                // Icons go by the tab's place in the data, not by the panels built: if tab 1 is
                // skipped for want of a template, tab 2 still takes _tabSprites[2].
                if (i < _tabSprites.Length) toggle.Icon = _tabSprites[i];
                toggle.OnClicked.AddListener(_onTab ??= OnTabClicked);
                if (i == 0) ShowIndicators(toggle, true);
            }
            switch (panel)
            {
                case CarCustomizerAssetPanelControl asset:
                    // Two tabs use this panel type. The paint job tab takes colours, thumbnails
                    // and current option from the paint side of the record; any other id takes
                    // them from the decal side.
                    bool scheme = tab.tabID == CarCustomizerData.PAINT_JOB_TAB;
                    asset.SetupDefaultColors(Parsed(scheme ? r.PaintColorA : r.DecalColorA), Parsed(scheme ? r.PaintColorB : r.DecalColorB));
                    asset._thumbDirectory = scheme ? WRAPS_THUMB_DIRECTORY : HOOD_DECALS_THUMB_DIRECTORY;
                    asset.SetCurrentOption(scheme ? r.PaintId : r.DecalId);
                    asset.ColorPicker = _colorPicker;
                    asset.OnColorEdit.AddListener(_onPanelEditColor ??= OnPanelEditColor);
                    break;
                case CarCustomizerNumberPanelControl number:
                    _numberPanel = number;
                    number.ColorPicker = _colorPicker;
                    // The carousels start on the vehicle's own digits, so changing one keeps the other.
                    number.SetDigits(r.NumberIdA, r.NumberIdB);
                    // Read from the car, not the record, so OnTabDataLoaded has to run
                    // ApplyColours before it calls PopulateTabs.
                    number.SetupDefaultColor(_car.NumbersColor);
                    number.OnColorEdit.AddListener(_onPanelEditColor ??= OnPanelEditColor);
                    break;
                case CarCustomizerColorPanelControl colour:
                    colour.ColorPicker = _colorPicker;
                    colour.SetEnabled(true);
                    break;
            }
            panel.Init(tab, _car, this);
            // Hooked up after Init, so a value raised while the panel sets itself up does not
            // reach OnPanelValueSelected and change the record.
            panel.OnValueSelected.AddListener(_onPanelValue ??= OnPanelValueSelected);
            _panels.Add(panel);
        }
    }

    // The record's colour, or white when its text is no colour (a record always holds "#RRGGBB" the editor wrote).
    private static Color Parsed(string? text) => CustomizerColors.TryParse(text, out var c) ? c : Color.white;

    private static void ShowIndicators(ToggleGridControlItem tab, bool on)
    {
        // Goes by child position: the first and fourth children are switched, so reordering the
        // tab template's children changes what lights up. A tab with fewer children is left as it
        // is.
        var t = tab.Transform;
        if (t.ChildCount > 0) t.GetChild(0).SceneObject.SetActive(on);
        if (t.ChildCount > 3) t.GetChild(3).SceneObject.SetActive(on);
    }

    /// <summary>
    /// A tab's toggle changed: the picker closes; for the tab turned on, the command is rebuilt for it, its
    /// indicators show and the backing catcher comes up.
    /// </summary>
    public void OnTabClicked(InteractableControl? control)
    {
        // Comes before the IsOn test, so a toggle going off closes the picker too but leaves the
        // command alone.
        if (_colorPicker.IsAlive() && _colorPicker!.IsShown) _colorPicker.Close();
        if (control is not ToggleGridControlItem { IsOn: true } tab || tab.Data is null) return;
        _command = GetCommand(tab.Data);
        ControlSounds.Play(AssetPaths.Audio.UI_CarAttributeMenu_DISAPPEAR);
        // Clearing has to come before ShowIndicators, or the new tab would lose its own indicators
        // as well.
        _tabControl?.ClearCustomizerSelectedTabIndicators();
        ShowIndicators(tab, true);
        _backingButton?.SceneObject.SetActive(true);
    }

    /// <summary>The command of a tab's panel; only that panel is left enabled.</summary>
    public Command? GetCommand(string tabID)
    {
        // Null when no panel was built for the id. The callers store that null in _command, and
        // OnPanelValueSelected then ignores changes until a tab gives a command again.
        if (_tabControl?.GetPanel(tabID) is not CarCustomizerPanelControl panel) return null;
        foreach (var p in _panels)
            if (p.IsAlive()) p.SetEnabled(false);
        // The loop has just disabled this panel along with the rest, so it must be enabled after
        // it.
        panel.SetEnabled(true);
        bool editingColor = panel switch
        {
            CarCustomizerAssetPanelControl a => a.IsEditingColor,
            CarCustomizerNumberPanelControl n => n.IsEditingColor,
            _ => false,
        };
        return BuildCommand(tabID, editingColor);
    }

    /// <summary>A panel went into or out of colour mode: the command follows it.</summary>
    public void OnPanelEditColor(CarCustomizerPanelControl panel)
    {
        // The paint job tab, for example, gets a PaintJobColorCommand in colour mode and a
        // PaintJobCommand on leaving it. BuildCommand logs the tab's event at each call, so a
        // change of mode is logged like a tab click.
        if (panel?.Data is { } id) _command = GetCommand(id);
    }

    /// <summary>
    /// A picker reporting itself closed hides the backing button, so OnTabClicked must close the
    /// picker before it shows the button.
    /// </summary>
    public void OnPickerOpened(bool opened) => _backingButton?.SceneObject.SetActive(opened);

    public void OnBackingClicked()
    {
        _backingButton?.SceneObject.SetActive(false);
        if (_colorPicker.IsAlive() && _colorPicker!.IsShown)
        {
            ControlSounds.Play(AssetPaths.Audio.UI_CustomColourWindow_CLOSE);
            _colorPicker.Close();
        }
        ControlSounds.Play(AssetPaths.Audio.UI_CarAttributeMenu_DISAPPEAR);
    }

    /// <summary>Destroys every panel and forgets them.</summary>
    public void ClearPanels()
    {
        // Panels already destroyed are skipped. With _numberPanel forgotten as well,
        // LogConfirmEvents falls back to the record's digits.
        foreach (var panel in _panels)
            if (panel.IsAlive()) Destroy(panel.SceneObject);
        _panels.Clear();
        _numberPanel = null;
    }

    private void ListenToBacking() => _backingButton?.OnClick.AddListener(_onBacking ??= OnBackingClicked);

    private void StopListening()
    {
        if (_backingButton.IsAlive() && _onBacking is not null) _backingButton!.OnClick.RemoveListener(_onBacking);
        if (_colorPicker.IsAlive() && _onPickerOpened is not null) _colorPicker!.OnOpenChanged.RemoveListener(_onPickerOpened);
    }
}
