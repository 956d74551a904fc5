using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.FavouriteDriver;

/// <summary>The selected track's name in upper case over two lines.</summary>
public sealed class TrackInfoControl : Control
{
    internal Text? _firstTextField;
    internal Text? _lastTextField;
    [NotCopied] private Track? _track;

    public Track? Track
    {
        get => _track;
        set
        {
            if (value is null || (_track is not null && _track.Id == value.Id)) return;
            _track = value;
            var (first, second) = SplitName(value.Name);
            if (_firstTextField is not null) _firstTextField.Value = first;
            if (_lastTextField is not null) _lastTextField.Value = second;
        }
    }

    /// <summary>
    /// Splits the upper-cased name at its first blank (one or two blanks) or at blank floor(n/2)+1 (three or more);
    /// the second line keeps the blank. A name without a blank stays whole on the first line.
    /// </summary>
    public static (string First, string Second) SplitName(string? name)
    {
        var upper = (name ?? string.Empty).ToUpperInvariant();
        int blanks = 0;
        foreach (var c in upper) if (c == ' ') blanks++;
        if (blanks == 0) return (upper, string.Empty);
        int which = blanks <= 2 ? 1 : blanks / 2 + 1;
        int at = -1;
        for (int k = 0; k < which; k++) at = upper.IndexOf(' ', at + 1);
        return (upper[..at], upper[at..]);
    }
}
