using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The frame drawn so far, copied into a texture for 2D shaders that read what lies behind them (the blur).
/// One texture the size of the window, rebuilt when the window changes size, with mipmaps so a wide blur can read
/// pre-averaged levels instead of aliasing between sparse taps.
/// </summary>
internal sealed unsafe class BackdropGrab
{
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, LinearMipmapLinear = 0x2703;
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    private uint _texture;
    private int _width, _height;

    /// <summary>Copies the window's frame into the grab texture, which is left bound on <paramref name="unit"/>.</summary>
    public uint Grab(int unit, int width, int height)
    {
        if (_texture == 0 || width != _width || height != _height)
        {
            Release();
            _texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            _width = width;
            _height = height;
            Rlgl.TextureParameters(_texture, MinFilter, LinearMipmapLinear);
            Rlgl.TextureParameters(_texture, MagFilter, Linear);
            Rlgl.TextureParameters(_texture, WrapS, ClampToEdge);
            Rlgl.TextureParameters(_texture, WrapT, ClampToEdge);
        }
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(_texture);
        if (!GlNative.CopyToBoundTexture(width, height)) CopyThroughProcessor(width, height);
        int levels = 1;
        Rlgl.GenTextureMipmaps(_texture, width, height, PixelFormat.UncompressedR8G8B8A8, &levels);
        Rlgl.TextureParameters(_texture, MinFilter, LinearMipmapLinear);
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(_texture);
        return _texture;
    }

    private void CopyThroughProcessor(int width, int height)
    {
        // Raylib reads the window top row first; GL textures keep their first row at the bottom.
        byte* top = Rlgl.ReadScreenPixels(width, height);
        if (top == null) return;
        try
        {
            int row = width * 4;
            var flipped = new byte[row * height];
            fixed (byte* dst = flipped)
            {
                for (int y = 0; y < height; y++)
                    Buffer.MemoryCopy(top + (long)(height - 1 - y) * row, dst + (long)y * row, row, row);
                Rlgl.UpdateTexture(_texture, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, dst);
            }
        }
        finally { Raylib.MemFree(top); }
    }

    public void Release()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
        _width = _height = 0;
    }
}
