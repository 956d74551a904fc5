using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>A drawn frame read back from the window: RGBA bytes, row 0 is the bottom row.</summary>
public sealed class FrameCapture
{
    public FrameCapture(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}x{height} frame needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels bottom row first, four bytes each.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel at (x, y) with the origin at the bottom-left corner.</summary>
    public Color32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} frame.");
        int i = (y * Width + x) * 4;
        return new Color32(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes the frame as a PNG (upright, as it looked in the window).</summary>
    public unsafe void SavePng(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        // PNG rows run top to bottom.
        var topFirst = new byte[Rgba.Length];
        int stride = Width * 4;
        for (int y = 0; y < Height; y++)
            Buffer.BlockCopy(Rgba, y * stride, topFirst, (Height - 1 - y) * stride, stride);

        fixed (byte* p = topFirst)
        {
            var image = new Image
            {
                Data = p,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write the screenshot '{path}'.");
        }
    }
}
