/*
 * Checks font metrics, glyph atlases, the fallback character, the bold face and the choice of font
 * file. Fonts are reached through the host's graphics, and an atlas is asked from a font for one
 * pixel size, then asked for glyphs. The tests expect the DejaVu font files to be installed, since
 * names, measures and paths are compared with them. Metrics are compared across sizes, while glyph
 * tests also look into the atlas texture itself.
 */
namespace Pitvane.Engine.Tests.Rendering;

public class FontTests
{
    [Fact]
    public void Default_font_has_scalable_metrics_headless()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        Assert.Equal("DejaVuSans", font.Name);
        // DejaVu Sans: ascent 0.928 em, descent 0.236 em.
        Assert.Equal(0.928f, font.AscentEm, 2);
        Assert.Equal(0.236f, font.DescentEm, 2);
        // Line height and advance grow in proportion to the size, with no rounding to whole pixels
        // that would break the factor.
        Assert.Equal(font.GetLineHeight(10) * 3, font.GetLineHeight(30), 3);
        Assert.Equal(font.GetAdvance('W', 10) * 4, font.GetAdvance('W', 40), 3);
        Assert.True(font.GetAdvance('W', 20) > font.GetAdvance('i', 20));
        // Text width is the plain sum of advances for this pair; over several lines the widest one
        // counts, here "abc".
        Assert.Equal(font.GetAdvance('a', 20) + font.GetAdvance('b', 20), font.MeasureString("ab", 20), 3);
        Assert.Equal(font.MeasureString("abc", 20), font.MeasureString("ab\nabc\na", 20), 3);
    }

    [Fact]
    public void Every_latin1_character_and_the_section_sign_has_a_drawn_glyph()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var atlas = font.GetAtlas(24);
        for (int cp = 0x21; cp <= 0xFF; cp++)
        {
            if (cp is >= 0x7F and <= 0xA0 || cp == 0xAD) continue; // controls, no-break space, soft hyphen
            // Having the character and having a bitmap are checked apart, because a missing one
            // would still get a drawn glyph: the question mark.
            Assert.True(font.HasCharacter(cp), $"U+{cp:X4} missing from the font");
            var g = atlas.GetGlyph(cp);
            Assert.True(g.Width > 0 && g.Height > 0 && g.Texture is not null, $"U+{cp:X4} has no bitmap");
        }
        var section = atlas.GetGlyph('§');
        // The bitmap really holds ink where the glyph is.
        var tex = section.Texture!;
        int inked = 0;
        for (int y = 0; y < section.Height; y++)
            for (int x = 0; x < section.Width; x++)
                if (tex.GetPixel32(section.X + x, tex.Height - 1 - (section.Y + y)).a > 128) inked++;
        Assert.True(inked > 10, $"§ has {inked} inked pixels");
    }

    [Fact]
    public void Atlases_are_made_per_pixel_size_and_add_new_characters_on_demand()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var small = font.GetAtlas(12);
        var large = font.GetAtlas(48);
        // Asking for the same size again must give the same atlas, not a second copy.
        Assert.Same(small, font.GetAtlas(12));
        // The size ratio is 4; asking for more than 3 leaves room for rounding to whole pixels.
        Assert.True(large.GetGlyph('M').Height > small.GetGlyph('M').Height * 3);
        Assert.Equal(48 * font.AscentEm, large.Ascent, 0);

        // The euro sign must not be there yet, or the request below would prove nothing.
        Assert.False(small.HasGlyph('€'));
        var page = small.GetPageTexture(0);
        // Taken before the request: drawing new characters changes the page's content, and the
        // version has to show it.
        int version = page.Version;
        small.RequestCharacters("price: 5 € – “quoted”");
        Assert.True(small.HasGlyph('€') && small.HasGlyph('“') && small.HasGlyph('–'));
        Assert.NotEqual(version, small.GetPageTexture(small.PageCount - 1).Version);
        Assert.Equal(small.GetPageTexture(0).Width, page.Width);
    }

    [Fact]
    public void A_character_missing_from_the_font_draws_as_a_question_mark()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        int missing = 0xE000; // private use area
        Assert.False(font.HasCharacter(missing));
        var atlas = font.GetAtlas(20);
        var g = atlas.GetGlyph(missing);
        var q = atlas.GetGlyph('?');
        // Both the drawn size and the advance match the question mark, so measured text agrees
        // with what is drawn.
        Assert.Equal((q.Width, q.Height), (g.Width, g.Height));
        Assert.Equal(font.GetAdvance('?', 20), font.GetAdvance(missing, 20), 3);
    }

    [Fact]
    public void Bold_face_is_the_family_bold_file_and_is_wider()
    {
        using var host = new HeadlessHost();
        var regular = host.Engine.Graphics.DefaultFont;
        var bold = host.Engine.Graphics.DefaultBoldFont;
        Assert.True(bold.IsBold);
        Assert.EndsWith("DejaVuSans-Bold.ttf", bold.Path);
        Assert.True(bold.MeasureString("Torvex", 20) > regular.MeasureString("Torvex", 20));
    }

    [Fact]
    public void The_font_setting_names_another_file_and_a_missing_one_fails_clearly()
    {
        // The setting is passed in while the host is built, so each font choice gets a host of its
        // own.
        using (var host = new HeadlessHost(configure: s => s.Set(EngineSettings.FontVariable, "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf")))
        {
            var font = host.Engine.Graphics.DefaultFont;
            Assert.Equal("DejaVuSerif", font.Name);
            // The bold face is found beside the chosen file, not taken from the default family.
            Assert.EndsWith("DejaVuSerif-Bold.ttf", font.Bold.Path);
        }
        using (var host = new HeadlessHost(configure: s => s.Set(EngineSettings.FontVariable, "/nowhere/font.ttf")))
        {
            // The host starts without complaint; the font is loaded on first use, so the error
            // comes from reading DefaultFont.
            var e = Assert.Throws<FileNotFoundException>(() => host.Engine.Graphics.DefaultFont);
            Assert.Contains("/nowhere/font.ttf", e.Message);
        }
        // This creates a real, empty file, so the load gets past the missing-file case and fails
        // on the content. The finally block removes it even when the assertion fails.
        var notAFont = Path.GetTempFileName();
        try
        {
            File.WriteAllText(notAFont, "hello");
            Assert.Throws<InvalidDataException>(() => Font.Load(notAFont));
        }
        finally { File.Delete(notAFont); }
    }
}
