/*
 * Carries one picture to the packer. The constructor checks that the array matches the size, which
 * lets the packer index pixels by row and column without checks of its own.
 */
using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>A picture handed to <see cref="UIAtlasPacker"/>: its name, size, pixels (row 0 at the bottom) and border.</summary>
public readonly struct UIAtlasImage
{
    public UIAtlasImage(string name, int width, int height, Color32[] pixels, Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(pixels);
        // A 4x3 picture needs exactly 12 pixels.
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"The picture '{name}' has {pixels.Length} pixels for {width}x{height}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        // The array is kept, not copied, so later changes to it show up when packing.
        Pixels = pixels;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }
    public Vector4 Border { get; }
}
