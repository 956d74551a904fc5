/*
 * Supplies the garage pages' pictures to the atlas as a lazy sequence, so each one is drawn only
 * when the caller reaches it. Images pairs a name and a size with one of the painters Frame, Dot
 * or Preview, and ArcadeArt.Draw runs the painter at once. Preview layers its car in a fixed
 * order: body, livery clipped to the body, window, wheels.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>
/// The garage pages' pictures: the colour swatch and its two frames, the TV box's page dots, and the paint-job
/// previews (a side view of each car's body with its four liveries, white so the page reads them at a glance).
/// </summary>
internal static class ArcadeCarPagesArt
{
    public const string Swatch = "menu_colouring_swatch";

    public static IEnumerable<UIAtlasImage> Images()
    {
        yield return new(Swatch, 64, 64, Draw(64, 64, c =>
        {
            using var p = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 2, 62, 62), 12, 12, p);
        }));
        yield return new(MainMenuGUI.BaseFrame, 64, 64, Draw(64, 64, c => Frame(c, ArcadeStyle.SteelLight, 2f)));
        yield return new(MainMenuGUI.SelectedFrame, 64, 64, Draw(64, 64, c => Frame(c, ArcadeStyle.TrackYellow, 6f)));
        yield return new(CarSettingsWidgetController.DotOff, 24, 24, Draw(24, 24, c => Dot(c, ArcadeStyle.SteelDark)));
        yield return new(CarSettingsWidgetController.DotOn, 24, 24, Draw(24, 24, c => Dot(c, ArcadeStyle.TrackYellow)));
        // Five cars with four liveries each give 20 pictures. The name ends in the car, counted
        // from 1, and the livery, counted from 0, as in "menu_content_paint_button_car3_2".
        for (int car = 1; car <= 5; car++)
            for (int job = 0; job < 4; job++)
            {
                // Copies for the lambda to capture, as a for loop's variable is shared by all its
                // iterations.
                var (k, j) = (car, job);
                yield return new("menu_content_paint_button_car" + k + "_" + j, 128, 80, Draw(128, 80, c => Preview(c, k, j)));
            }
    }

    private static void Frame(SKCanvas c, Color32 colour, float width)
    {
        using var p = Stroke(Sk(colour), width);
        // Half the stroke plus 1 keeps the outer edge 1 px inside the picture at either width:
        // width 2 gives an inset of 2, width 6 an inset of 4, and the extra thickness grows
        // inwards.
        float i = width / 2f + 1f;
        c.DrawRoundRect(new SKRect(i, i, 64 - i, 64 - i), 14, 14, p);
    }

    private static void Dot(SKCanvas c, Color32 colour)
    {
        using var p = Fill(Sk(colour));
        c.DrawCircle(12, 12, 9, p);
    }

    /// <summary>A stock car from the side, its roof line by body, with livery <paramref name="job"/> in night navy.</summary>
    private static void Preview(SKCanvas c, int car, int job)
    {
        // y grows downwards, so a smaller value is a taller roof: cars 1 to 5 get 17, 20, 14, 17
        // and 20.
        float roof = 14f + car % 3 * 3f;
        using var body = new SKPath();
        body.MoveTo(6, 58);
        body.LineTo(8, 44);
        body.LineTo(30, 38);
        body.LineTo(46, roof);
        body.LineTo(86, roof);
        body.LineTo(100, 36);
        body.LineTo(120, 40);
        body.LineTo(122, 58);
        body.Close();
        using (var white = Fill(SKColors.White)) c.DrawPath(body, white);
        c.Save();
        // The liveries are drawn larger than the car and cut to its outline here. The clip must be
        // undone by Restore before the wheels, which reach down to y = 71, below the body's base
        // at 58.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var ink = Fill(Sk(ArcadeStyle.NightNavy)))
        {
            // Livery 0 has no case and leaves the body plain white.
            switch (job)
            {
                case 1:
                    c.DrawRect(0, 42, 128, 4, ink);
                    c.DrawRect(0, 49, 128, 4, ink);
                    break;
                case 2:
                    // The sash runs from y = 60 to 12, past the base at 58 and the tallest roof at
                    // 14, so the clip gives it flush ends.
                    using (var sash = new SKPath())
                    {
                        sash.MoveTo(34, 60);
                        sash.LineTo(52, 60);
                        sash.LineTo(84, 12);
                        sash.LineTo(66, 12);
                        sash.Close();
                        c.DrawPath(sash, ink);
                    }
                    break;
                case 3:
                    // A chequer of 7 px cells over the rear, from x = 100 to 121; cells whose row
                    // and column add up to an even number are inked.
                    for (int row = 0; row < 8; row++)
                        for (int col = 0; col < 3; col++)
                            if ((row + col) % 2 == 0) c.DrawRect(100 + col * 7, 10 + row * 7, 7, 7, ink);
                    break;
            }
        }
        c.Restore();
        // The window is painted after the livery, so the sash passes behind the glass. Its top
        // edge stays 4 px under the roof line, whichever height that has.
        using (var glass = Fill(Sk(ArcadeStyle.DeepTeal)))
        {
            using var window = new SKPath();
            window.MoveTo(38, 38);
            window.LineTo(49, roof + 4);
            window.LineTo(83, roof + 4);
            window.LineTo(94, 38);
            window.Close();
            c.DrawPath(window, glass);
        }
        using var tyre = Fill(new SKColor(26, 26, 30));
        using var rim = Fill(Sk(ArcadeStyle.SteelLight));
        foreach (var x in new[] { 30f, 98f })
        {
            c.DrawCircle(x, 60, 11, tyre);
            c.DrawCircle(x, 60, 5, rim);
        }
    }
}
