/// <summary>
/// Which race moments get the one results picture: the first acceptable moment always does; a later one replaces
/// it only with a higher priority than the last picture (a milestone lowers that bar to its own); nothing while
/// the road bends by 5 degrees or more; after each picture, with a chance of 0.3, no more pictures this race.
/// </summary>
public sealed class ScreenShotRules
{
    public const float MaxRoadAngle = 5f;
    public const double HaltChance = 0.3;

    public bool existsScreenshot;
    public bool haltScreenshotTaking;
    public ScreenShotEvent lastEvent = ScreenShotEvent.NewRecord;

    /// <summary>Whether <paramref name="e"/> takes a picture now; <paramref name="random"/> gives a uniform 0..1.</summary>
    public bool Accept(ScreenShotEvent e, float roadAngle, Func<double> random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (e == ScreenShotEvent.Milestone) lastEvent = ScreenShotEvent.Milestone;
        if (MathF.Abs(roadAngle) >= MaxRoadAngle) return false;
        if (existsScreenshot && lastEvent >= e) return false;
        if (haltScreenshotTaking) return false;
        lastEvent = e;
        existsScreenshot = true;
        haltScreenshotTaking = random() < HaltChance;
        return true;
    }
}
