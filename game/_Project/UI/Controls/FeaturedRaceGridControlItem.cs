/*
 * Shows a track's logo on a home tile when Track is set, and gives up its asset handle when a
 * caller runs Clear.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A home tile of a track: its logo, hidden until a track is set.</summary>
public class FeaturedRaceGridControlItem : ButtonGridControlItem
{
    internal Image? _trackImage;
    [NotCopied] private Track? _track;
    [NotCopied] internal Asset? _trackImageAsset;

    public Track? Track
    {
        get => _track;
        set
        {
            _track = value;
            // The track is stored even when there is no image to show it in, so Track stays
            // readable.
            if (value is null || _trackImage is null) return;
            _trackImage.SceneObject.SetActive(true);
            _trackImage.Sprite = StaticAssets.GetTrackLogo(value.Id);
        }
    }

    public void Clear()
    {
        _trackImageAsset?.Dispose();
        StaticAssets.DESTROY_ASSETS();
    }
}
