using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pitvane.Engine;

/// <summary>
/// The 2D items of a frame, drawn over every camera in the order they were added: textured or plain quads, text
/// (laid out by <see cref="TextLayout"/>) and nested clip rectangles (scissor). The UI toolkits fill it each frame,
/// once layout has settled: the first add of a new frame empties what the previous frame left, and a frame
/// that adds nothing draws nothing. All positions are screen pixels with the origin at the bottom-left.
/// Steady use allocates nothing: the buffers only grow.
/// </summary>
public sealed class DrawList2D
{
    private readonly GameEngine _engine;
    private Vertex2D[] _vertices = new Vertex2D[4 * 256];
    private DrawCommand2D[] _commands = new DrawCommand2D[64];
    private Rect[] _clipStack = new Rect[8];
    private int _quadCount;
    private int _commandCount;
    private int _clipDepth;
    private Material?[] _materialStack = new Material?[4];
    private int _materialDepth;
    private int _frame = -1;

    internal DrawList2D(GameEngine engine) => _engine = engine;

    /// <summary>The frame the items belong to.</summary>
    public int Frame => _frame;

    /// <summary>True when the items were added this frame (stale items are never drawn).</summary>
    public bool IsCurrent => _frame == _engine.Time.FrameCount;

    public int QuadCount => IsCurrent ? _quadCount : 0;

    public int CommandCount => IsCurrent ? _commandCount : 0;

    /// <summary>Four vertices per quad: bottom-left, top-left, top-right, bottom-right (as given).</summary>
    public ReadOnlySpan<Vertex2D> Vertices => IsCurrent ? _vertices.AsSpan(0, _quadCount * 4) : default;

    public ReadOnlySpan<DrawCommand2D> Commands => IsCurrent ? _commands.AsSpan(0, _commandCount) : default;

    /// <summary>Whether a clip rectangle is in force.</summary>
    public bool IsClipping { get { Touch(); return _clipDepth > 0; } }

    /// <summary>The clip rectangle in force (meaningful while <see cref="IsClipping"/>).</summary>
    public Rect CurrentClip { get { Touch(); return _clipDepth > 0 ? _clipStack[_clipDepth - 1] : default; } }

    /// <summary>Empties the list now (the next add would do it anyway in a new frame).</summary>
    public void Clear()
    {
        _frame = _engine.Time.FrameCount;
        _quadCount = 0;
        _commandCount = 0;
        _clipDepth = 0;
        _materialDepth = 0;
    }

    /// <summary>Cuts what follows to <paramref name="screenRect"/>, inside any clip already in force.</summary>
    public void PushClip(Rect screenRect)
    {
        Touch();
        if (_clipDepth > 0)
        {
            var outer = _clipStack[_clipDepth - 1];
            float x0 = MathF.Max(outer.xMin, screenRect.xMin), y0 = MathF.Max(outer.yMin, screenRect.yMin);
            float x1 = MathF.Min(outer.xMax, screenRect.xMax), y1 = MathF.Min(outer.yMax, screenRect.yMax);
            screenRect = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        if (_clipDepth == _clipStack.Length) Array.Resize(ref _clipStack, _clipStack.Length * 2);
        _clipStack[_clipDepth++] = screenRect;
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip()
    {
        Touch();
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clipDepth--;
    }

    /// <summary>A quad from four corners (bottom-left, top-left, top-right, bottom-right, any shape) with one colour.</summary>
    /// <summary>Quads added without a material of their own draw with <paramref name="material"/> until the matching pop.</summary>
    public void PushMaterial(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        Touch();
        if (_materialDepth == _materialStack.Length) Array.Resize(ref _materialStack, _materialStack.Length * 2);
        _materialStack[_materialDepth++] = material;
    }

    public void PopMaterial()
    {
        Touch();
        if (_materialDepth == 0) throw new InvalidOperationException("PopMaterial without a matching PushMaterial.");
        _materialStack[--_materialDepth] = null;
    }

    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Rect uv, Color32 color, Material? material = null)
    {
        var v = Reserve(texture, material);
        v[0] = new Vertex2D(p0, new Vector2(uv.xMin, uv.yMin), color);
        v[1] = new Vertex2D(p1, new Vector2(uv.xMin, uv.yMax), color);
        v[2] = new Vertex2D(p2, new Vector2(uv.xMax, uv.yMax), color);
        v[3] = new Vertex2D(p3, new Vector2(uv.xMax, uv.yMin), color);
    }

    /// <summary>A quad from four full vertices (per-corner colours for gradients).</summary>
    public void AddQuad(Texture? texture, in Vertex2D v0, in Vertex2D v1, in Vertex2D v2, in Vertex2D v3, Material? material = null)
    {
        var v = Reserve(texture, material);
        v[0] = v0;
        v[1] = v1;
        v[2] = v2;
        v[3] = v3;
    }

    /// <summary>An upright rectangle showing the whole texture (or plain colour without one).</summary>
    public void AddRect(Rect rect, Color32 color, Texture? texture = null) => AddRect(rect, new Rect(0, 0, 1, 1), color, texture);

    /// <summary>An upright rectangle showing the texture's <paramref name="uv"/> part.</summary>
    public void AddRect(Rect rect, Rect uv, Color32 color, Texture? texture, Material? material = null) =>
        AddQuad(texture, new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMin, rect.yMax),
            new Vector2(rect.xMax, rect.yMax), new Vector2(rect.xMax, rect.yMin), uv, color, material);

    /// <summary>
    /// Laid-out text: every glyph quad of <paramref name="layout"/> taken through <paramref name="toScreen"/> (layout
    /// units to screen pixels; the layout's origin is its rectangle's bottom-left), colours multiplied by <paramref name="tint"/>.
    /// </summary>
    public void AddText(TextLayout layout, in Matrix3x2 toScreen, Color tint)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var glyphs = layout.Glyphs;
        bool white = tint.r == 1f && tint.g == 1f && tint.b == 1f && tint.a == 1f;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            if (g.Icon != 0) continue; // inline icons are drawn by the text's owner
            Color32 c = white ? g.Color : (Color32)((Color)g.Color * tint);
            var v = Reserve(g.Atlas, null);
            v[0] = new Vertex2D(Vector2.Transform(new Vector2(g.Min.X, g.Min.Y), toScreen), new Vector2(g.UvMin.X, g.UvMin.Y), c);
            v[1] = new Vertex2D(Vector2.Transform(new Vector2(g.Min.X, g.Max.Y), toScreen), new Vector2(g.UvMin.X, g.UvMax.Y), c);
            v[2] = new Vertex2D(Vector2.Transform(new Vector2(g.Max.X, g.Max.Y), toScreen), new Vector2(g.UvMax.X, g.UvMax.Y), c);
            v[3] = new Vertex2D(Vector2.Transform(new Vector2(g.Max.X, g.Min.Y), toScreen), new Vector2(g.UvMax.X, g.UvMin.Y), c);
        }
    }

    /// <summary>Laid-out text placed with its rectangle's bottom-left at <paramref name="origin"/>, one pixel per unit.</summary>
    public void AddText(TextLayout layout, Vector2 origin, Color tint) => AddText(layout, Matrix3x2.CreateTranslation(origin), tint);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Touch()
    {
        if (_frame != _engine.Time.FrameCount) Clear();
    }

    private Span<Vertex2D> Reserve(Texture? texture, Material? material)
    {
        Touch();
        if (texture is not null && !texture.IsAlive()) texture = null;
        if (material is null && _materialDepth > 0) material = _materialStack[_materialDepth - 1];
        bool clipped = _clipDepth > 0;
        var clip = clipped ? _clipStack[_clipDepth - 1] : default;
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.Clipped == clipped && (!clipped || last.Clip == clip))
                last = last.WithCount(last.QuadCount + 1);
            else AddCommand(new DrawCommand2D(texture, material, _quadCount, 1, clipped, clip));
        }
        else AddCommand(new DrawCommand2D(texture, material, _quadCount, 1, clipped, clip));

        if ((_quadCount + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var span = _vertices.AsSpan(_quadCount * 4, 4);
        _quadCount++;
        return span;
    }

    private void AddCommand(in DrawCommand2D command)
    {
        if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[_commandCount++] = command;
    }
}
