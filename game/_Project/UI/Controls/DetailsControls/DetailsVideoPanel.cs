/*
 * Shows a video tile's picture and opens the video's page in the browser when its button is
 * clicked. Initialize stores the address and asks the asset manager for the picture; OnAssetLoaded
 * is the callback that fills the image and keeps the asset until OnControlDestroy disposes it.
 * OnControlCreate ties the button to OnLaunchButtonClicked, which checks the address at click
 * time, not when it is stored.
 */
using System.Numerics;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>
/// A video tile for the details pages: its picture from the resources and a button that plays the video full
/// screen, which on the desktop is the browser. Nothing places one yet.
/// </summary>
public class DetailsVideoPanel : GridControlItem
{
    internal Image? _backgroundImage;
    internal Button? _launchButton;
    internal LayoutElement? _layout;
    internal RatioFitter? _aspectRatio;
    [NotCopied] private Uri? _video;
    [NotCopied] private string _imagePath = string.Empty;
    [NotCopied] private Asset? _imageAsset;
    [NotCopied] private string _driverName = string.Empty;
    [NotCopied] private Action? _onLaunch;

    public LayoutElement? Layout => _layout;

    internal string DriverName => _driverName;

    public void Initialize(Uri video, string imagePath, string driverName)
    {
        _video = video;
        _imagePath = imagePath;
        _driverName = driverName;
        var assets = AppController.Instance.GetManager<AssetManager>();
        // With no asset manager the request is skipped without a log line, and the tile stays as
        // the template left it.
        assets?.LoadResourceAsset(imagePath, assets.MasterGroup, OnAssetLoaded, null);
    }

    public void OnAssetLoaded(Asset? asset)
    {
        var texture = asset?.CastTo<Texture2D>();
        // No asset and an asset that is not a texture end the same way: the image and its
        // proportions stay untouched.
        if (asset is null || texture is null)
        {
            Log.Error("[" + SceneObject.Name + "] - Could not load image URL '" + _imagePath + "'.");
            return;
        }
        _imageAsset = asset;
        if (_backgroundImage is not null)
        {
            _backgroundImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
            _backgroundImage.Enabled = true;
        }
        // The cast comes before the division, so 1920 by 1080 gives about 1.78; whole-number
        // division would give 1.
        if (_aspectRatio is not null) _aspectRatio.AspectRatio = (float)texture.Width / texture.Height;
    }

    public void OnLaunchButtonClicked()
    {
        // A missing video and a refused address share one exit. TryOpen gets the page the check
        // handed out, not the stored address.
        if (_video is null || !WebAddressCheck.IsWebPage(_video.OriginalString, out var page))
        {
            Log.Warning("[" + SceneObject.Name + "] - No video to play.");
            return;
        }
        if (!GameEngine.Current.Browser.TryOpen(page!, out var error))
            Log.Warning("[" + SceneObject.Name + "] - The video did not open: " + error);
    }

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        _launchButton?.OnClick.AddListener(_onLaunch ??= OnLaunchButtonClicked);
    }

    protected override void OnControlDestroy()
    {
        base.OnControlDestroy();
        _imageAsset?.Dispose();
        // Cleared so that a second run finds nothing to dispose.
        _imageAsset = null;
    }

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        if (_launchButton is not null) _launchButton.Interactable = isInteractable;
        return base.ChangeInteractableState(isInteractable);
    }
}
