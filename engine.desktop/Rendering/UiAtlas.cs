using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Packs the small textures the 2D draw list uses (sprites, glyph pages, plain white) into a few large GPU pages,
/// so a whole screen of UI samples one texture and draws in one call: a software rasteriser pays per texture a batch
/// can choose from, on every pixel. Each texture keeps a one-pixel border copied from its edges, so bilinear sampling
/// clamps as if the texture stood alone. When the pages are full they are emptied and refilled with what is in use.
/// </summary>
internal sealed unsafe class UiAtlas
{
    public const int PageSize = 2048;
    public const int MaxSide = 1024;
    private const int MaxPages = 3;
    private const int Pad = 1;

    private sealed class Page
    {
        public uint Id;
        public int ShelfX, ShelfY, ShelfHeight;
        public Vector4 White;
    }

    private struct Entry
    {
        public int Page;
        public int X, Y, Width, Height;
        public int Version;
    }

    private readonly List<Page> _pages = new();
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _dead = new();
    private Color32[] _scratch = new Color32[256 * 256];
    private int _frameOfLastReset = -1;

    /// <summary>Texture coordinates of a texture inside its page: uv' = uv × (X, Y) + (Z, W).</summary>
    public readonly struct Placement
    {
        public Placement(uint id, Vector4 transform)
        {
            Id = id;
            Transform = transform;
        }

        public uint Id { get; }
        public Vector4 Transform { get; }
    }

    public int PageCount => _pages.Count;

    /// <summary>Changes whenever the pages are emptied; placements handed out before are void.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Where to sample <paramref name="texture"/> (null: plain white). False when it has to be drawn on its own:
    /// too big, point-sampled, repeating, a render texture, or no room left this frame.
    /// </summary>
    public bool TryPlace(Texture? texture, int frame, out Placement placement)
    {
        placement = default;
        if (texture is null || !texture.IsAlive())
        {
            var page = EnsurePage(0);
            placement = new Placement(page.Id, page.White);
            return true;
        }
        if (texture is not Texture2D t || t.Width > MaxSide || t.Height > MaxSide
            || t.FilterMode == FilterMode.Point || t.WrapMode == TextureWrapMode.Repeat) return false;

        if (_entries.TryGetValue(t, out var e) && (e.Width != t.Width || e.Height != t.Height))
        {
            _entries.Remove(t);
            e = default;
            e.Page = -1;
        }
        else if (!_entries.ContainsKey(t)) e.Page = -1;

        if (e.Page < 0)
        {
            if (!Allocate(t.Width, t.Height, out e))
            {
                // Full: start over once per frame with only what is drawn from now on.
                if (_frameOfLastReset == frame) return false;
                Reset(frame);
                if (!Allocate(t.Width, t.Height, out e)) return false;
            }
            e.Version = int.MinValue;
        }
        if (e.Version != t.Version)
        {
            Upload(t, e);
            e.Version = t.Version;
        }
        _entries[t] = e;
        float inv = 1f / PageSize;
        placement = new Placement(_pages[e.Page].Id, new Vector4(e.Width * inv, e.Height * inv, e.X * inv, e.Y * inv));
        return true;
    }

    /// <summary>Forgets textures that were destroyed (their room is reused at the next reset).</summary>
    public void DropDead()
    {
        if (_entries.Count == 0) return;
        foreach (var t in _entries.Keys) if (!t.IsAlive()) _dead.Add(t);
        foreach (var t in _dead) _entries.Remove(t);
        _dead.Clear();
    }

    private bool Allocate(int w, int h, out Entry entry)
    {
        entry = default;
        int pw = w + Pad * 2, ph = h + Pad * 2;
        for (int p = 0; p < MaxPages; p++)
        {
            var page = EnsurePage(p);
            if (page.ShelfX + pw > PageSize)
            {
                page.ShelfY += page.ShelfHeight;
                page.ShelfX = 0;
                page.ShelfHeight = 0;
            }
            if (page.ShelfY + ph > PageSize) continue;
            entry = new Entry { Page = p, X = page.ShelfX + Pad, Y = page.ShelfY + Pad, Width = w, Height = h };
            page.ShelfX += pw;
            page.ShelfHeight = Math.Max(page.ShelfHeight, ph);
            return true;
        }
        return false;
    }

    private Page EnsurePage(int index)
    {
        while (_pages.Count <= index)
        {
            var page = new Page { Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1) };
            GpuTexture.ApplySampling(page.Id, FilterMode.Bilinear, TextureWrapMode.Clamp);
            _pages.Add(page);
            ReserveWhite(page);
        }
        return _pages[index];
    }

    /// <summary>A 4x4 white block at the page's corner; untextured quads sample its middle.</summary>
    private void ReserveWhite(Page page)
    {
        var white = stackalloc Color32[16];
        for (int i = 0; i < 16; i++) white[i] = new Color32(255, 255, 255, 255);
        Rlgl.UpdateTexture(page.Id, 0, 0, 4, 4, PixelFormat.UncompressedR8G8B8A8, white);
        page.ShelfX = 4;
        page.ShelfHeight = 4;
        // Every uv lands on the block's centre.
        page.White = new Vector4(0, 0, 2f / PageSize, 2f / PageSize);
    }

    private void Reset(int frame)
    {
        _frameOfLastReset = frame;
        Generation++;
        _entries.Clear();
        foreach (var page in _pages)
        {
            page.ShelfX = 0;
            page.ShelfY = 0;
            page.ShelfHeight = 0;
            ReserveWhite(page);
        }
    }

    /// <summary>Copies the texture with a border repeating its edge pixels.</summary>
    private void Upload(Texture2D t, in Entry e)
    {
        int w = t.Width, h = t.Height, pw = w + Pad * 2, ph = h + Pad * 2;
        if (_scratch.Length < pw * ph) _scratch = new Color32[pw * ph];
        var src = t.RawPixels;
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - Pad, 0, h - 1);
            var row = src.Slice(sy * w, w);
            int d = y * pw;
            _scratch[d] = row[0];
            row.CopyTo(_scratch.AsSpan(d + Pad, w));
            _scratch[d + pw - 1] = row[w - 1];
        }
        fixed (Color32* p = _scratch)
            Rlgl.UpdateTexture(_pages[e.Page].Id, e.X - Pad, e.Y - Pad, pw, ph, PixelFormat.UncompressedR8G8B8A8, p);
    }

    public void Release()
    {
        foreach (var p in _pages) Rlgl.UnloadTexture(p.Id);
        _pages.Clear();
        _entries.Clear();
    }
}
