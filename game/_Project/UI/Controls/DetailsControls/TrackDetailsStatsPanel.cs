/*
 * Fills a track page from a track record, making sure the record carries its pictures. Initialize
 * swaps the record for one with pictures where needed, writes the description, hands the same
 * record to the fact control and shows the two pictures. The picture lookup is shared with
 * TrackGridControlItem, so both read the same cache keys. CleanupDetails only hides the images and
 * keeps the track.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>A track's page body: description, overview picture, logo and the five facts.</summary>
public sealed class TrackDetailsStatsPanel : GridControlItem
{
    public const string LayoutPathFormat = "Images/Tracks/{0}/img_FlatTrack";
    public const string LogoPathFormat = "Images/Tracks/{0}/img_TrackLogo";

    internal Image? _trackLogoImage;
    internal Text? _detailedDescriptionText;
    internal Image? _trackOverviewImage;
    internal TrackFactControl? _trackFact;
    internal LayoutElement? _layout;
    internal List<Animator> _turnAnimators = new();
    /// <summary>Shown instead of the description when the track has none.</summary>
    internal string _noDescriptionText = "No description for this track yet.";
    [NotCopied] private Track? _track;

    public LayoutElement? Layout => _layout;

    /// <summary>
    /// Each read tests the pictures again and stores the result, because sprites can be destroyed
    /// after Initialize; a reader may therefore get a different object than before.
    /// </summary>
    public Track? Track => _track is null ? null : _track = WithPictures(_track);

    public void Initialize(Track track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _trackLogoImage?.SceneObject.SetActive(false);
        _trackOverviewImage?.SceneObject.SetActive(false);
        _track = WithPictures(track);
        if (_detailedDescriptionText is not null)
            _detailedDescriptionText.Value = string.IsNullOrWhiteSpace(_track.Description) ? _noDescriptionText : _track.Description;
        _trackFact?.SetData(_track);
        Show(_trackOverviewImage, TrackGridControlItem.Picture(_track, AssetConstants.TrackImages.FlatTrack));
        Show(_trackLogoImage, TrackGridControlItem.Picture(_track, AssetConstants.TrackImages.TrackLogo));
    }

    /// <summary>
    /// The logo stands for the whole set: if it is missing or no longer alive, the record is
    /// fetched again by its id, and a failed fetch keeps the old record.
    /// </summary>
    private static Track WithPictures(Track t) =>
        TrackGridControlItem.Picture(t, AssetConstants.TrackImages.TrackLogo) is null ? StaticAssets.GetTrackWithImages(t.Id) ?? t : t;

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        // A picture that was not found leaves its object hidden instead of showing an empty image.
        image.SceneObject.SetActive(sprite is not null);
    }

    public void CleanupDetails()
    {
        _trackLogoImage?.SceneObject.SetActive(false);
        _trackOverviewImage?.SceneObject.SetActive(false);
    }
}
