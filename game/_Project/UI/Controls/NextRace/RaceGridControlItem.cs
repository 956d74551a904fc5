using Mireth.Project.Models.Tables;
using Pitvane.Engine;

namespace Mireth.Project.UI.Controls;

/// <summary>A race tile: it shows the content store's own record of the race it is given.</summary>
public abstract class RaceGridControlItem : ButtonGridControlItem
{
    [NotCopied] private protected Race? _raceInfo;

    public Race? RaceInfo
    {
        get => _raceInfo;
        set
        {
            var stored = RaceCountdown.StoredRace(value, GetType().Name);
            if (stored is null) return;
            _raceInfo = stored;
            UpdateVisuals();
        }
    }

    public abstract void UpdateVisuals();
}
