namespace Pitvane.Bench.Raw;

/// <summary>
/// The idle companion screen both sides of the idle pair draw: a full panel, a title, a subtitle and seven labelled
/// buttons, in the canvas's 1920x1080 reference units (origin bottom-left). Plain numbers, so the engine screen and
/// the raw loop draw the same rectangles and texts by construction.
/// </summary>
public static class IdleScreenLayout
{
    public const float ReferenceWidth = 1920, ReferenceHeight = 1080;

    public readonly record struct Box(float X, float Y, float Width, float Height, byte R, byte G, byte B);

    public readonly record struct Label(string Value, float X, float Y, float Width, float Height, int Size);

    public static readonly Box Panel = new(120, 90, 1680, 900, 22, 30, 46);

    public static readonly Label Title = new("TORVEX CUP SERIES", 180, 880, 1560, 80, 56);

    public static readonly Label Subtitle = new("Next race: Brackwater Speedway 500, Saturday 7:30 PM ET", 180, 810, 1560, 50, 30);

    public static readonly string[] ButtonNames = { "NEWS", "DRIVERS", "TRACKS", "RACE SCHEDULE", "STANDINGS", "GARAGE", "PLAY" };

    /// <summary>Button i's rectangle: a column of seven under the titles.</summary>
    public static Box Button(int i) => new(660, 700 - i * 90, 600, 72, 196, 32, 48);

    /// <summary>Button i's caption, centred in its button.</summary>
    public static Label Caption(int i)
    {
        var b = Button(i);
        return new Label(ButtonNames[i], b.X, b.Y, b.Width, b.Height, 32);
    }
}
