/*
 * Lets the player pick an item and recolour it, reporting each choice through OnValueSelected.
 * Init builds the tiles and swatches, while SetCurrentOption and SetupDefaultColors load the
 * vehicle's state without raising that event. A tile tap goes through ItemClicked and sends an
 * asset name; a swatch or picker colour goes through OnColorPickerValueChanged, which writes the
 * colour chosen by _editPrimary and sends both. The lookups filled by Init tie an id to its item
 * or colour, so taps before Init find nothing. Thumbnails arrive later by routine and are released
 * with the panel.
 */
using System.Collections;
using System.Globalization;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// The panel of paint schemes and hood designs: a grid of the edited model's items with thumbnails, and a colour
/// view with the two colours (the swap button chooses which one is edited), swatches and the custom colour.
/// </summary>
public sealed class CarCustomizerAssetPanelControl : CarCustomizerPanelControl
{
    internal CarCustomizerColorOptionItem? _colorTemplate;
    internal GridControl? _colorGrid;
    internal Button? _colorButton;
    internal ColorSwapButtonControl? _colorSwapButton;
    internal Button? _backButton;
    internal string _thumbDirectory = string.Empty;
    /// <summary>
    /// True while the primary colour is edited; EditedColor and OnColorPickerValueChanged both read
    /// it, so the marked swatch and the colour written belong to the same slot.
    /// </summary>
    [NotCopied] private bool _editPrimary = true;
    [NotCopied] private Color _primary = Color.white;
    [NotCopied] private Color _secondary = Color.white;
    [NotCopied] private string _lastAssetSelected = string.Empty;
    [NotCopied] private Dictionary<string, CarCustomizerItemData> _itemLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Dictionary<string, Color> _colorLookUp = new(StringComparer.Ordinal);
    [NotCopied] private Dictionary<string, string> _colorNameLookUp = new(StringComparer.Ordinal);
    [NotCopied] private List<Sprite> _loadedThumb = new();
    [NotCopied] private Action? _swap, _flip;
    [NotCopied] private Action<InteractableControl>? _itemClicked, _colorClicked;

    public bool IsEditingPrimary => _editPrimary;

    public string ThumbDirectory => _thumbDirectory;

    /// <summary>The asset name of the current item.</summary>
    public string LastAssetSelected => _lastAssetSelected;

    public bool IsColorButtonInteractable => _colorButton is not null && _colorButton.Interactable;

    public Color Primary => _primary;

    public Color Secondary => _secondary;

    protected override void OnControlCreate()
    {
        if (_colorButton is not null)
        {
            _colorButton.Interactable = false;
            _colorButton.OnClick.AddListener(_swap ??= SwapActivePanel);
        }
        _backButton?.OnClick.AddListener(_swap ??= SwapActivePanel);
        _colorSwapButton?.OnColorSwap.AddListener(_flip ??= OnColorSwapped);
    }

    public override void Init<TData>(TData data, CarModel car, Behaviour behaviour)
    {
        if (data is not CarCustomizerTabData tab || car is null || behaviour is null) return;
        if (_itemGrid is not null && _itemTemplate is not null)
        {
            foreach (var item in tab.items)
            {
                if (item.carModel != car.CarModelID) continue;
                var button = _itemGrid.AddLast(_itemTemplate, item.itemID);
                button.SceneObject.SetActive(true);
                button.Description = item.itemAppearName;
                button.Muted = true;
                behaviour.StartRoutine(LoadThumbnailImage(item.itemAssetName, button));
                button.OnClicked.AddListener(_itemClicked ??= ItemClicked);
                _itemLookUp[item.itemID] = item;
            }
        }
        AddSwatches(tab, _colorGrid, _colorTemplate, muted: true, _colorClicked ??= ColorClicked, _colorLookUp, _colorNameLookUp);
        // SetCurrentOption may run before the tiles exist and then has nothing to mark, so the
        // mark is set again here.
        MarkCurrent();
    }

    // The current item among the tiles, and the swatch of the colour being edited in the colour view.
    private void MarkCurrent()
    {
        string? id = null;
        // The tiles are keyed by id but the current item is known by asset name, hence the search;
        // with no match id stays null and MarkChoice unmarks the tiles.
        foreach (var (key, item) in _itemLookUp)
            if (string.Equals(item.itemAssetName, _lastAssetSelected, StringComparison.Ordinal)) { id = key; break; }
        MarkChoice(_itemGrid, id);
        MarkColour(_colorGrid, _colorLookUp, EditedColor);
    }

    /// <summary>The item's thumbnail as the button's background; a thumbnail that does not load leaves the template's.</summary>
    public IEnumerator LoadThumbnailImage(string assetName, ButtonGridControlItem button)
    {
        // No separator is put between directory and name, so ThumbDirectory must end with its own:
        // "thumbs/" and "a" give "thumbs/a/thumb".
        var request = Pitvane.Engine.Resources.LoadAsync(string.Format(CultureInfo.InvariantCulture, "{0}{1}/thumb", ThumbDirectory, assetName));
        yield return request;
        // The tile or the panel may be destroyed while the load is pending; stopping here avoids
        // making a sprite that OnControlDestroy would no longer release.
        if (request.Asset is not Texture2D texture || !button.IsAlive() || !this.IsAlive()) yield break;
        var sprite = Sprite.Create(texture);
        button.BackgroundImage = sprite;
        _loadedThumb.Add(sprite);
    }

    /// <summary>The vehicle's item when the editor builds the panel; the colour button follows whether it has colours.</summary>
    public void SetCurrentOption(string name)
    {
        _lastAssetSelected = name ?? string.Empty;
        if (_colorButton is not null) _colorButton.Interactable = !CarCustomizerItemData.IsColourless(_lastAssetSelected);
        MarkCurrent();
    }

    public void ItemClicked(InteractableControl control)
    {
        if (control?.Data is null || !_itemLookUp.TryGetValue(control.Data, out var item)) return;
        // Tapping the current item again raises nothing, so listeners hear only of a change.
        if (string.Equals(item.itemAssetName, _lastAssetSelected, StringComparison.Ordinal)) return;
        if (_colorButton is not null) _colorButton.Interactable = !CarCustomizerItemData.IsColourless(item.itemID);
        // Stored before the event, so a listener that reads LastAssetSelected gets the new item.
        _lastAssetSelected = item.itemAssetName;
        MarkChoice(_itemGrid, control.Data);
        OnValueSelected.Invoke(new CarCustomizerAssetPanelData { AssetName = item.itemAssetName });
    }

    // The other colour is edited now: its swatch is the marked one.
    private void OnColorSwapped()
    {
        // Only the edited slot changes, not a colour, so OnValueSelected is not raised.
        _editPrimary = !_editPrimary;
        MarkColour(_colorGrid, _colorLookUp, EditedColor);
    }

    public void ColorClicked(InteractableControl control)
    {
        PlaySwatchSound();
        if (control?.Data is not null && _colorLookUp.TryGetValue(control.Data, out var colour)) OnColorPickerValueChanged(colour);
    }

    protected override Color EditedColor => _editPrimary ? _primary : _secondary;

    public void SetupDefaultColors(Color primary, Color secondary)
    {
        _primary = primary;
        _secondary = secondary;
        _colorSwapButton?.DefaultColors(primary, secondary);
        MarkColour(_colorGrid, _colorLookUp, EditedColor);
    }

    public override void OnColorPickerValueChanged(Color colour)
    {
        // The picker is shared between panels and reports to those subscribed, so a panel that is
        // not enabled must drop the colour or it would raise a choice of its own.
        if (!_enabled) return;
        _colorSwapButton?.SetColor(colour);
        if (_editPrimary) _primary = colour;
        else _secondary = colour;
        MarkColour(_colorGrid, _colorLookUp, colour);
        // Both colours go out though one changed: editing the secondary to red with a white
        // primary sends white and red.
        OnValueSelected.Invoke(new CarCustomizerColorPanelData { Primary = _primary, Secondary = _secondary });
    }

    protected override void OnControlDestroy()
    {
        foreach (var sprite in _loadedThumb)
        {
            if (!sprite.IsAlive()) continue;
            // The texture is reached through the sprite, so it is unloaded before the sprite is
            // destroyed.
            Pitvane.Engine.Resources.UnloadAsset(sprite.Texture);
            Destroy(sprite);
        }
        _loadedThumb.Clear();
        if (_colorGrid.IsAlive()) _colorGrid!.Clear();
        base.OnControlDestroy();
    }
}
