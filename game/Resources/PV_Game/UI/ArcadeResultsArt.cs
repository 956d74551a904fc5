/*
 * Paints the results screen's level rings, share picture and achievements cup as atlas images.
 * Images draws them one by one as the caller enumerates, using ArcadeArt's helpers, and sizes the
 * rings from the level table.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>The results' pictures: the level rings (one segment per mission a level needs) and the share and achievements glyphs.</summary>
internal static class ArcadeResultsArt
{
    public static IEnumerable<UIAtlasImage> Images()
    {
        // Distinct keeps ring names unique, because levels that need the same number of missions
        // share one ring.
        foreach (var n in ArcadeLevelTable.Requirements.Distinct())
            yield return new(MissionDoneContainerLevelUpAnimation.RingSpritePrefix + n, 128, 128, Draw(128, 128, c => Ring(c, n)));
        // One drawing serves two names; the finish panel's share button asks for "more_games".
        yield return new("android_share", 64, 64, Draw(64, 64, Share));
        yield return new("more_games", 64, 64, Draw(64, 64, Share));
        yield return new(AchievementsButton.IconSprite, 64, 64, Draw(64, 64, Cup));
    }

    /// <summary>A ring of <paramref name="segments"/> arcs with small gaps, in white (the widget tints it).</summary>
    private static void Ring(SKCanvas c, int segments)
    {
        using var stroke = Stroke(SKColors.White, 14f);
        // Butt caps end exactly at the arc's angle; round ones would eat into the gaps.
        stroke.StrokeCap = SKStrokeCap.Butt;
        float sweep = 360f / segments;
        var r = new SKRect(12, 12, 116, 116);
        for (int i = 0; i < segments; i++)
        {
            using var arc = new SKPath();
            // Arcs start at the top and give up 4 degrees at each end. With 3 segments the sweep
            // is 120, so the first starts at -86 and spans 112, leaving gaps of 8.
            arc.AddArc(r, -90f + i * sweep + 4f, sweep - 8f);
            c.DrawPath(arc, stroke);
        }
    }

    private static void Share(SKCanvas c)
    {
        using var fill = Fill(SKColors.White);
        using var line = Stroke(SKColors.White, 5f);
        c.DrawCircle(46, 14, 9, fill);
        c.DrawCircle(46, 50, 9, fill);
        c.DrawCircle(16, 32, 9, fill);
        // The lines end at the discs' centres, so the discs hide their ends.
        c.DrawLine(16, 32, 46, 14, line);
        c.DrawLine(16, 32, 46, 50, line);
    }

    private static void Cup(SKCanvas c)
    {
        using var fill = Fill(SKColors.White);
        using var cup = new SKPath();
        cup.MoveTo(14, 8);
        cup.LineTo(50, 8);
        cup.LineTo(46, 32);
        cup.QuadTo(32, 44, 18, 32);
        cup.Close();
        c.DrawPath(cup, fill);
        c.DrawRect(28, 40, 8, 10, fill);
        c.DrawRoundRect(new SKRect(18, 50, 46, 58), 3, 3, fill);
    }
}
