/*
 * Shows a track's layout and logo in a carousel tile, loading them in steps. Setting Track only
 * stores the record and hides the old pictures; OnAllTracksLoaded then starts a routine that
 * fetches the record with pictures and shows them over several frames. Picture finds a sprite in a
 * record's own images and also serves the details page.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.FavouriteDriver;

/// <summary>A track in the track carousel: its layout and logo, shown once the list asks it to load its pictures.</summary>
public sealed class TrackGridControlItem : ButtonGridControlItem
{
    internal Image? _trackImage;
    internal Image? _logoImage;
    internal Image? _loaderImage;
    [NotCopied] private Track? _track;

    public Track? Track
    {
        get => _track;
        set
        {
            // Setting a track with the same id returns before ClearAssets, so pictures already on
            // view stay there.
            if (_track is not null && value is not null && _track.Id == value.Id) return;
            _track = value;
            ClearAssets();
        }
    }

    /// <summary>True once the pictures were asked for (the list asks once per item).</summary>
    internal bool LoadingStarted { get; private set; }

    public float Opacity
    {
        get => _trackImage?.Color.a ?? 0f;
        set
        {
            if (_trackImage is null) return;
            var c = _trackImage.Color;
            _trackImage.Color = new Color(c.r, c.g, c.b, Mathf.Clamp01(value));
        }
    }

    public void OnAllTracksLoaded()
    {
        // Set before the routine starts, so the list sees it as true while the pictures are still
        // on their way.
        LoadingStarted = true;
        StartRoutine(StartLoadingVisuals());
    }

    private IEnumerator StartLoadingVisuals()
    {
        yield return WaitForEndOfFrame.Instance;
        // Tested after the wait, because the track may have been set to null since the routine was
        // started.
        if (_track is null) yield break;
        _track = StaticAssets.GetTrackWithImages(_track.Id) ?? _track;
        // The pauses spread the fetch, the layout and the logo over separate frames instead of one
        // long one.
        yield return null;
        Show(_trackImage, Picture(_track, AssetConstants.TrackImages.Layout));
        yield return null;
        Show(_logoImage, Picture(_track, AssetConstants.TrackImages.TrackLogo));
        yield return null;
        if (_logoImage is null || _logoImage.Sprite is null) Log.Warning("Logo image is null");
        // The loader goes away even when no logo was found, so a missing picture does not leave it
        // showing for good.
        _loaderImage?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives null in three cases: the record has no images, the key is absent, or the sprite is
    /// still listed but was destroyed. The last one is why a dictionary hit alone is not enough.
    /// </summary>
    internal static Sprite? Picture(Track t, string file) =>
        t.Images is not null && t.Images.TryGetValue(AssetConstants.TrackImages.GetCachePath(t.Id, file), out var s) && s.IsAlive() ? s : null;

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.SceneObject.SetActive(sprite is not null);
    }

    public void ClearAssets()
    {
        _trackImage?.SceneObject.SetActive(false);
        _logoImage?.SceneObject.SetActive(false);
    }

    public void UpdateVisuals() => ClearAssets();

    protected override void OnControlDestroy()
    {
        ClearAssets();
        base.OnControlDestroy();
    }
}
