/*
 * Draws the option screen's switches, captions and plates, the round icon holders and the HUD's
 * plate and bars. Images yields them one by one, each painted by ArcadeArt.Draw as the caller
 * enumerates, and ArcadeAtlas adds them to its own list before packing. Paired states are separate
 * pictures that differ in a flag or colour passed to the same painter. The painters use fixed
 * coordinates that match the sizes given in Images, so change both together.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>The option switches, their captions, the coloured option plates, icon holders and HUD plates and bars.</summary>
internal static class ArcadeControlArt
{
    /// <summary>
    /// Margins of 22 px leave 20 px of a 64 px plate to stretch. Both the option plates and the HUD
    /// plate use them, so the corners of each have to end within 22.
    /// </summary>
    private static readonly Vector4 PlateBorder = new(22, 22, 22, 22);

    public static IEnumerable<UIAtlasImage> Images()
    {
        // Shared colours: green and red each serve an option plate, two icon holders and a bar,
        // and green also the switch, so a change here recolours them together.
        var green = new Color32(0x1E, 0xA8, 0x4A, 0xFF);
        var red = new Color32(0xD8, 0x33, 0x2A, 0xFF);
        var blue = new Color32(0x1F, 0x6F, 0xB8, 0xFF);
        yield return new("menu_content_options_switch1", 96, 48, Draw(96, 48, c => SwitchArt(c, on: true, green)));
        yield return new("menu_content_options_switch0", 96, 48, Draw(96, 48, c => SwitchArt(c, on: false, green)));
        // In the caption names the final 1 is the lit state and 0 the dimmed one, the same white
        // at alpha 90, about 35%.
        yield return Caption("menu_content_options_on1", "ON", ArcadeStyle.White);
        yield return Caption("menu_content_options_on0", "ON", new Color32(255, 255, 255, 90));
        yield return Caption("menu_content_options_off1", "OFF", ArcadeStyle.White);
        yield return Caption("menu_content_options_off0", "OFF", new Color32(255, 255, 255, 90));
        yield return new("menu_content_options_button_green", 64, 64, Draw(64, 64, c => Plate(c, 64, 64, green, ArcadeStyle.Radius, ArcadeStyle.White)), PlateBorder);
        yield return new("menu_content_options_button_red", 64, 64, Draw(64, 64, c => Plate(c, 64, 64, red, ArcadeStyle.Radius, ArcadeStyle.White)), PlateBorder);
        yield return new("menu_content_options_button_blue", 64, 64, Draw(64, 64, c => Plate(c, 64, 64, blue, ArcadeStyle.Radius, ArcadeStyle.SteelLight)), PlateBorder);
        yield return new("menu_content_upgrade_iconholder_red", 80, 80, Draw(80, 80, c => Holder(c, red)));
        yield return new("menu_content_upgrade_iconholder_green", 80, 80, Draw(80, 80, c => Holder(c, green)));
        yield return new("menu_content_upgrade_iconholder_blue", 80, 80, Draw(80, 80, c => Holder(c, blue)));
        yield return new("ingame_top_main_green", 80, 80, Draw(80, 80, c => Holder(c, green)));
        yield return new("ingame_top_main_red", 80, 80, Draw(80, 80, c => Holder(c, red)));
        // Only the x and z margins are set, 6 px each to hold the bar's rounded ends of radius 6.
        // The 20 px between them stretch with the bar's length, while the height is not sliced.
        yield return new("ingame_top_bar_green1", 32, 16, Draw(32, 16, c => Bar(c, green)), new Vector4(6, 0, 6, 0));
        yield return new("ingame_top_bar_red1", 32, 16, Draw(32, 16, c => Bar(c, red)), new Vector4(6, 0, 6, 0));
        yield return new("hud_plate", 64, 64, Draw(64, 64, HudPlate), PlateBorder);
        yield return new("separator", 8, 8, Draw(8, 8, c => c.Clear(new SKColor(11, 31, 58))));
        yield return new("shine", 64, 32, Draw(64, 32, Shine));
    }

    private static UIAtlasImage Caption(string name, string text, Color32 ink) => new(name, 80, 40, Draw(80, 40, c =>
    {
        using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 28);
        using var p = Fill(Sk(ink));
        // Text starts at its left end, so half the measured width is taken off the centre, 40.
        // This centres "ON" and "OFF" alike in pictures of one size.
        float w = font.MeasureText(text);
        c.DrawText(text, 40 - w / 2, 30, SKTextAlign.Left, font, p);
    }));

    /// <summary>
    /// The green is used only when the switch is on; the off state takes the dark steel colour. The
    /// corner radius of 18 is half the track's height of 36, which makes its ends half circles.
    /// </summary>
    private static void SwitchArt(SKCanvas c, bool on, Color32 green)
    {
        using (var track = Fill(on ? Sk(green) : Sk(ArcadeStyle.SteelDark))) c.DrawRoundRect(new SKRect(2, 6, 94, 42), 18, 18, track);
        using (var rim = Stroke(Sk(ArcadeStyle.White, 200), 2)) c.DrawRoundRect(new SKRect(2, 6, 94, 42), 18, 18, rim);
        using var knob = Fill(SKColors.White);
        // The knob's two places mirror each other about the middle: 72 and 24 are both 24 px from
        // 48. Its radius of 17 keeps it 1 px inside the track above and below.
        c.DrawCircle(on ? 72 : 24, 24, 17, knob);
    }

    private static void Holder(SKCanvas c, Color32 color)
    {
        // The darker disc sits 3 px lower than the face and is 2 px larger, so it ends at y = 79
        // and the face at 74, showing a 5 px lip below.
        using (var edge = Fill(Shade(color, 0.65f))) c.DrawCircle(40, 42, 37, edge);
        using (var face = Fill(Sk(color))) c.DrawCircle(40, 39, 35, face);
        using var rim = Stroke(new SKColor(255, 255, 255, 200), 3);
        c.DrawCircle(40, 39, 33, rim);
    }

    private static void Bar(SKCanvas c, Color32 color)
    {
        using (var face = Fill(Sk(color))) c.DrawRoundRect(new SKRect(0, 0, 32, 16), 6, 6, face);
        using var shine = Fill(new SKColor(255, 255, 255, 70));
        c.DrawRect(2, 2, 28, 5, shine);
    }

    private static void HudPlate(SKCanvas c)
    {
        // Alpha 200 of 255 leaves the plate about 78% opaque, so what lies behind it shows through
        // faintly.
        using (var face = Fill(new SKColor(11, 31, 58, 200))) c.DrawRoundRect(new SKRect(1, 1, 63, 63), 16, 16, face);
        using var rim = Stroke(new SKColor(251, 220, 28, 220), 2);
        c.DrawRoundRect(new SKRect(2, 2, 62, 62), 16, 16, rim);
    }

    private static void Shine(SKCanvas c)
    {
        using var p = Fill(SKColors.White);
        // The gradient's radius of 30 equals the oval's half width, so the white fades from alpha
        // 230 to nothing exactly at the left and right tips. The shader supplies the colours; the
        // paint's own white only leaves them at full strength.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 16), 30, new[] { new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(2, 2, 62, 30), p);
    }
}
