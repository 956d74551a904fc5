using System.Globalization;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>The five facts of a track page: location, length, type (in the capacity field, as the page lays them out), opened, banking.</summary>
public sealed class TrackFactControl : Control
{
    internal Text? _locationText;
    internal Text? _lengthText;
    internal Text? _capacityText;
    internal Text? _openingText;
    internal Text? _bankingText;
    [NotCopied] private Track? _track;

    public Track? Track => _track;

    public void SetData(Track track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _track = track;
        SceneObject.SetActive(true);
        Set(_locationText, track.Location);
        Set(_lengthText, track.TrackLength);
        Set(_capacityText, track.TrackType);
        Set(_openingText, track.YearOpened.ToString(CultureInfo.InvariantCulture));
        Set(_bankingText, track.BankingDegreesInTurns);
    }

    private static void Set(Text? text, string? value)
    {
        if (text is not null) text.Value = value ?? string.Empty;
    }
}
