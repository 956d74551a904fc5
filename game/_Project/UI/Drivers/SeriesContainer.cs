/*
 * Holds one filter tile's picture, series id and toggle, and switches its look between dimmed and
 * chosen. The isAll flag decides whether the text or the image is recoloured. Choosing a tile also
 * logs an analytics event, whose category depends on a stored preference.
 */
using Mireth.Project.Defines;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>A series tile above the driver list (or the all-series tile): dimmed until it is the chosen filter.</summary>
public class SeriesContainer : Behaviour
{
    internal Image? _seriesImage;
    internal Text? _seriesText;
    public bool isAll;
    internal int _seriesId = -1;
    internal Toggle? _toggle;

    public int seriesId { get => _seriesId; set => _seriesId = value; }

    public Toggle? Toggle => _toggle;

    public void SetSeriesImage(Sprite? sprite)
    {
        if (_seriesImage is null) return;
        _seriesImage.Sprite = sprite;
        _seriesImage.Enabled = sprite is not null;
    }

    public void SetActiveSeries(bool active)
    {
        Graphic? graphic = isAll ? _seriesText : _seriesImage;
        if (!active)
        {
            if (graphic is not null)
            {
                var c = graphic.Color;
                // Only the alpha changes, so the all-series text stays blue when dimmed after
                // having been chosen.
                graphic.Color = new Color(c.r, c.g, c.b, 0.3f);
            }
            return;
        }
        string? value;
        if (isAll)
        {
            Color.TryParseHtml("#12425b", out var blue);
            if (graphic is not null) graphic.Color = blue;
            value = "ALL";
        }
        else
        {
            if (graphic is not null) graphic.Color = Color.white;
            // Any other id, including the initial -1, gives null: the tile still turns white but
            // no event is logged.
            value = _seriesId switch { 1 => "TORVEX", 2 => "crestline", 3 => "HARBOR", _ => null };
        }
        bool done = false;
        // Without a preferences manager, done stays false and the event is logged as FTUXDriver.
        AppController.Instance.GetManager<PrefsManager>()?.GetBool(UserDefines.CompletedFTUX, out done);
        if (value is not null) AnalyticsManager.GetInstance()?.LogEvent(done ? "Driver" : "FTUXDriver", "SeriesFilter", value);
    }
}
