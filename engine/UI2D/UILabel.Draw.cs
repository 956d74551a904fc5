/*
 * Draws a label into the frame's draw list. OnFill settles the layout through EnsureLayout, then
 * queues quads back to front: the effect copies, the text itself, then the inline icons.
 * DrawGlyphs serves both copies and text, while DrawIcons takes the glyphs it skips and places
 * them with IconBox. Layout positions are relative to the rectangle's bottom-left corner and reach
 * the screen through the context's Map.
 */
using System.Numerics;

namespace Pitvane.Engine.UI2D;

public partial class UILabel
{
    protected internal override void OnFill(in UIDrawContext context)
    {
        if (Current.Length == 0) return;
        // Must come first: it makes _layout non-null, sets the _finalSize that DrawGlyphs uses,
        // and may resize the widget through ProcessText, so localRect is read after it.
        EnsureLayout(context.PixelScale);
        var layout = _layout!;
        var r = localRect;
        var origin = new Vector2(r.xMin, r.yMin);
        var tint = color.WithAlpha(context.Alpha);
        if (_effect != UILabelEffect.None)
        {
            var ec = _effectColor.WithAlpha(_effectColor.a * context.Alpha);
            var d = _effectDistance;
            // Y grows upwards, so a distance of (1, 1) puts the shadow one unit right and one
            // down; an outline adds the other three diagonals.
            DrawGlyphs(context, layout, origin + new Vector2(d.X, -d.Y), ec, overrideColor: true);
            if (_effect == UILabelEffect.Outline)
            {
                DrawGlyphs(context, layout, origin + new Vector2(-d.X, d.Y), ec, overrideColor: true);
                DrawGlyphs(context, layout, origin + new Vector2(d.X, d.Y), ec, overrideColor: true);
                DrawGlyphs(context, layout, origin + new Vector2(-d.X, -d.Y), ec, overrideColor: true);
            }
        }
        DrawGlyphs(context, layout, origin, tint, overrideColor: false);
        DrawIcons(context, layout, origin, context.Alpha);
    }

    private void DrawGlyphs(in UIDrawContext context, TextLayout layout, Vector2 origin, Color tint, bool overrideColor)
    {
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        var font = ResolvedFont;
        for (int l = 0; l < lines.Length; l++)
        {
            ref readonly var line = ref lines[l];
            // The gradient spans the line's type, from the bottom of its descenders to the top of its ascenders.
            float bandBottom = line.Baseline - font.DescentEm * _finalSize;
            float bandTop = line.Baseline + font.AscentEm * _finalSize;
            int end = line.FirstGlyph + line.GlyphCount;
            for (int i = line.FirstGlyph; i < end; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.Icon != 0) continue;
                // Layout colours glyphs white except where markup says otherwise, so the product
                // keeps markup colours under the label's tint. Effect copies ignore markup and
                // gradient and stay one flat colour.
                Color baseColor = overrideColor ? tint : (Color)g.Color * tint;
                Color bottom = baseColor, top = baseColor;
                if (_applyGradient && !overrideColor)
                {
                    bottom = baseColor * GradientAt(g.Min.Y, bandBottom, bandTop);
                    top = baseColor * GradientAt(g.Max.Y, bandBottom, bandTop);
                }
                var min = origin + g.Min;
                var max = origin + g.Max;
                context.List.AddQuad(g.Atlas,
                    new Vertex2D(context.Map(min.X, min.Y), new Vector2(g.UvMin.X, g.UvMin.Y), bottom),
                    new Vertex2D(context.Map(min.X, max.Y), new Vector2(g.UvMin.X, g.UvMax.Y), top),
                    new Vertex2D(context.Map(max.X, max.Y), new Vector2(g.UvMax.X, g.UvMax.Y), top),
                    new Vertex2D(context.Map(max.X, min.Y), new Vector2(g.UvMax.X, g.UvMin.Y), bottom));
            }
        }
    }

    /// <summary>The gradient's colour at height <paramref name="y"/> of a line band.</summary>
    public Color GradientAt(float y, float bandBottom, float bandTop)
    {
        // In a band from 0 to 20, y = 5 gives t = 0.25, a quarter of the way from bottom to top
        // colour. Heights outside the band are clamped, and an empty band takes the top colour,
        // which avoids dividing by zero.
        float t = bandTop > bandBottom ? Math.Clamp((y - bandBottom) / (bandTop - bandBottom), 0f, 1f) : 1f;
        return Color.Lerp(_gradientBottom, _gradientTop, t);
    }

    private void DrawIcons(in UIDrawContext context, TextLayout layout, Vector2 origin, float alpha)
    {
        if (_font is null) return;
        var glyphs = layout.Glyphs;
        var white = Color.white.WithAlpha(alpha);
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            // A symbol whose sprite is not in its atlas draws nothing, though layout has already
            // kept its space on the line.
            if (g.Icon == 0 || !_font.TryGetSymbol(g.Icon, out var atlas, out var sprite)) continue;
            var box = IconBox(g, sprite);
            context.AddRect(new Rect(origin.X + box.x, origin.Y + box.y, box.width, box.height), atlas.UvOf(sprite), white, atlas.texture);
        }
    }

    /// <summary>Where an icon sits in its box on the line: as tall as capitals plus a little, centred on them, its own shape kept.</summary>
    internal Rect IconBox(in LaidOutGlyph g, UISpriteData sprite)
    {
        var font = ResolvedFont;
        // Recovers the font size from the box, whose height is taken as ascent plus descent at
        // that size.
        float size = (g.Max.Y - g.Min.Y) / (font.AscentEm + font.DescentEm);
        float baseline = g.Min.Y + font.DescentEm * size;
        float h = size * 1.05f;
        float w = sprite.pixels.height > 0 ? h * sprite.pixels.width / sprite.pixels.height : h;
        float boxW = g.Max.X - g.Min.X;
        // Too wide an icon shrinks on both axes: at size 20, h is 21, so a 2:1 sprite is 42 wide;
        // in a box 20 wide it becomes 20 by 10.
        if (w > boxW) { h *= boxW / w; w = boxW; }
        float cy = baseline + size * 0.36f;
        float cx = (g.Min.X + g.Max.X) * 0.5f;
        return new Rect(cx - w * 0.5f, cy - h * 0.5f, w, h);
    }
}
