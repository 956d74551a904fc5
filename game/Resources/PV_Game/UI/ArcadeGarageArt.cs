/*
 * Paints the garage's header, tuning, sweep and hint sprites in code and hands them out as named
 * atlas images. Images is a lazy iterator, so a picture is drawn only when the caller steps to it,
 * and a second enumeration paints everything again. Each entry gives a size and a painting method
 * to Draw, which comes from ArcadeArt together with Fill, Stroke, Sk and Shade. Glyph wraps the
 * single-colour icons and lends them a white paint; the other painters make and dispose their own.
 * No state is kept between pictures.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>
/// The garage's header and tuning art: the header's shade, side plates and detail lines, the options glyphs, the
/// tuning icons and their blue holder, the bar track and its chevron signs, the light sweep's star and the swipe hint.
/// </summary>
internal static class ArcadeGarageArt
{
    /// <summary>
    /// These strings are the sprites' names in the atlas. Images yields each constant once, so a
    /// new constant also needs its own entry there.
    /// </summary>
    public const string HeaderShade = "menu_header_shade";
    public const string HeaderPlate = "menu_header_plate";
    public const string Line = "menu_header_line";
    public const string OptionsIcon = "ingame_icon_options";
    public const string GameCenterIcon = "menu_content_options_icon_gamecenter";
    public const string EngineIcon = "menu_content_upgrade_icon_engine";
    public const string RunningGearIcon = "menu_content_upgrade_icon_runninggear";
    public const string BodyIcon = "menu_content_upgrade_icon_body";
    public const string BarTrack = "menu_content_upgrade_bar";
    public const string Sign = "menu_content_upgrade_sign";
    public const string Star = "menu_shine_star";
    public const string ShineStreak = "menu_shine_streak";
    public const string HintThumb = "menu_hint_thumb";
    public const string HintTrack = "menu_hint_track";

    public static IEnumerable<UIAtlasImage> Images()
    {
        yield return new(HeaderShade, 8, 64, Draw(8, 64, ShadeArt));
        // The border of 22 covers the corners (radius 16, inset by up to 2) and leaves 64 - 44 =
        // 20 units in the middle to stretch.
        yield return new(HeaderPlate, 64, 64, Draw(64, 64, HeaderPlateArt), new Vector4(22, 22, 22, 22));
        // The bar is 6 high with radius 3, so both ends are half circles. They fit inside the side
        // borders of 4 and keep their shape when the line is stretched.
        yield return new(Line, 16, 8, Draw(16, 8, c => { using var p = Fill(SKColors.White); c.DrawRoundRect(new SKRect(0, 1, 16, 7), 3, 3, p); }), new Vector4(4, 0, 4, 0));
        yield return Glyph(OptionsIcon, Gear);
        yield return Glyph(GameCenterIcon, Pad);
        yield return Glyph(EngineIcon, Engine);
        yield return Glyph(RunningGearIcon, Wheel);
        yield return Glyph(BodyIcon, Shield);
        // The side borders of 14 cover the rounded ends, which reach 1 + 12 = 13 units in. Only
        // the straight middle stretches.
        yield return new(BarTrack, 64, 32, Draw(64, 32, TrackArt), new Vector4(14, 0, 14, 0));
        yield return new(Sign, 32, 32, Draw(32, 32, Chevron));
        yield return new(Star, 64, 64, Draw(64, 64, StarArt));
        yield return new(ShineStreak, 32, 64, Draw(32, 64, StreakArt));
        yield return new(HintThumb, 32, 32, Draw(32, 32, c => { using var p = Fill(Sk(ArcadeStyle.TrackYellow)); c.DrawCircle(16, 16, 13, p); }));
        yield return new(HintTrack, 32, 16, Draw(32, 16, c => { using var p = Fill(new SKColor(255, 255, 255, 70)); c.DrawRoundRect(new SKRect(0, 4, 32, 12), 4, 4, p); }), new Vector4(6, 0, 6, 0));
    }

    /// <summary>
    /// The white fill lets a widget's tint come out as the tint itself. The paint is disposed when
    /// the callback ends, so a painter must not keep it.
    /// </summary>
    private static UIAtlasImage Glyph(string name, Action<SKCanvas, SKPaint> draw) =>
        new(name, 64, 64, Draw(64, 64, c =>
        {
            using var p = Fill(SKColors.White);
            draw(c, p);
        }));

    private static void ShadeArt(SKCanvas c)
    {
        // Night navy, opaque along the top two thirds, fading out at the bottom edge.
        using var p = Fill(SKColors.White);
        // The last stop keeps navy's red, green and blue and drops only the alpha, so the fade
        // does not shift in hue. Full strength ends at 0.62 * 64, about 40 units down.
        var navy = Sk(ArcadeStyle.NightNavy);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64),
            new[] { navy, navy, navy.WithAlpha(0) }, new[] { 0f, 0.62f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 8, 64, p);
    }

    private static void HeaderPlateArt(SKCanvas c)
    {
        // The plate is painted back to front: body, faint gloss over the upper part, then the rim.
        var r = new SKRect(1, 1, 63, 63);
        using (var body = Fill(SKColors.White))
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64),
                new[] { Sk(ArcadeStyle.DeepTeal), Shade(ArcadeStyle.DeepTeal, 0.62f) }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 16, 16, body);
        }
        using (var top = Fill(new SKColor(255, 255, 255, 28))) c.DrawRoundRect(new SKRect(4, 4, 60, 24), 12, 12, top);
        // A stroke of 2 centred on an edge at 2 covers 1 to 3, so the rim ends exactly where the
        // body does and stays inside the picture.
        using var rim = Stroke(Sk(ArcadeStyle.SteelLight, 170), 2f);
        c.DrawRoundRect(new SKRect(2, 2, 62, 62), 16, 16, rim);
    }

    private static void Gear(SKCanvas c, SKPaint p)
    {
        // Eight teeth stand 45 degrees apart. Save and Restore undo each turn; without them the
        // angles would add up, and the third tooth would land at 45 + 90 = 135 degrees instead of
        // 90.
        for (int i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45, 32, 32);
            c.DrawRoundRect(new SKRect(27, 4, 37, 18), 2, 2, p);
            c.Restore();
        }
        // The disc's top is at 14 and the teeth reach down to 18, so they join without a seam.
        c.DrawCircle(32, 32, 18, p);
        using var hole = Fill(SKColors.Transparent);
        // Clear erases whatever it covers, whatever the paint's colour. The hole must therefore
        // come last, or the disc would fill it again.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(32, 32, 8, hole);
    }

    private static void Pad(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(4, 18, 60, 48), 14, 14, p);
        using var ink = Fill(SKColors.Transparent);
        ink.BlendMode = SKBlendMode.Clear;
        // The two bars cross at (21, 32.5) and cut a plus out of the pad; the two circles cut the
        // buttons on the right.
        c.DrawRect(14, 30, 14, 5, ink);
        c.DrawRect(18.5f, 25.5f, 5, 14, ink);
        c.DrawCircle(44, 28, 3.5f, ink);
        c.DrawCircle(50, 36, 3.5f, ink);
    }

    /// <summary>
    /// The pieces meet edge to edge: the head ends at 14 + 8 = 22, where the block begins. Moving
    /// one means moving its neighbours.
    /// </summary>
    private static void Engine(SKCanvas c, SKPaint p)
    {
        // A block with a head and an intake: the engine.
        c.DrawRoundRect(new SKRect(12, 22, 50, 50), 4, 4, p);
        c.DrawRect(18, 14, 26, 8, p);
        c.DrawRect(26, 8, 10, 6, p);
        c.DrawRect(4, 28, 8, 16, p);
        c.DrawRect(50, 32, 10, 8, p);
    }

    private static void Wheel(SKCanvas c, SKPaint p)
    {
        // The tyre's stroke of 9 around radius 22 covers 17.5 to 26.5. The spokes run to 18 and so
        // just reach into it.
        using var tyre = Stroke(SKColors.White, 9);
        c.DrawCircle(32, 32, 22, tyre);
        c.DrawCircle(32, 32, 6, p);
        using var spoke = Stroke(SKColors.White, 4);
        for (int i = 0; i < 5; i++)
        {
            // Five spokes stand a fifth of a turn apart, 72 degrees, with the first pointing
            // right.
            float a = i * MathF.Tau / 5;
            c.DrawLine(32, 32, 32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18, spoke);
        }
    }

    private static void Shield(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        // The outline mirrors around x = 32 (56 and 8, 54 and 10, 48 and 16); change points in
        // pairs to keep it even.
        path.MoveTo(32, 4); path.LineTo(56, 12); path.LineTo(54, 34); path.QuadTo(48, 52, 32, 60); path.QuadTo(16, 52, 10, 34); path.LineTo(8, 12); path.Close();
        c.DrawPath(path, p);
    }

    private static void TrackArt(SKCanvas c)
    {
        using (var body = Fill(new SKColor(0, 0, 0, 150))) c.DrawRoundRect(new SKRect(1, 2, 63, 30), 12, 12, body);
        using var rim = Stroke(Sk(ArcadeStyle.SteelLight, 120), 2);
        c.DrawRoundRect(new SKRect(2, 3, 62, 29), 12, 12, rim);
    }

    private static void Chevron(SKCanvas c)
    {
        using var p = Fill(Sk(ArcadeStyle.SignalOrange));
        using var path = new SKPath();
        // The tip at 28 and the notch at 18 keep the arms 10 wide, the same as from 6 to 16 at the
        // ends.
        path.MoveTo(6, 4); path.LineTo(16, 4); path.LineTo(28, 16); path.LineTo(16, 28); path.LineTo(6, 28); path.LineTo(18, 16); path.Close();
        c.DrawPath(path, p);
    }

    private static void StarArt(SKCanvas c)
    {
        using var glow = Fill(SKColors.White);
        // The glow reaches zero alpha at radius 30, which is also the circle's radius, so no rim
        // shows.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, new[] { new SKColor(255, 255, 255, 160), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 30, glow);
        using var p = Fill(SKColors.White);
        using var path = new SKPath();
        // A four-point sparkle.
        path.MoveTo(32, 2); path.QuadTo(35, 29, 62, 32); path.QuadTo(35, 35, 32, 62); path.QuadTo(29, 35, 2, 32); path.QuadTo(29, 29, 32, 2); path.Close();
        c.DrawPath(path, p);
    }

    private static void StreakArt(SKCanvas c)
    {
        using var p = Fill(SKColors.White);
        // Without given positions the three colours spread evenly: clear at 0, strongest at 16,
        // clear at 32. The gradient runs straight across, while the path below leans, 22 wide at
        // both top and bottom.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(32, 0),
            new[] { new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        using var path = new SKPath();
        path.MoveTo(10, 0); path.LineTo(32, 0); path.LineTo(22, 64); path.LineTo(0, 64); path.Close();
        c.DrawPath(path, p);
    }
}
