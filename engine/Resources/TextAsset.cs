/*
 * Holds one resource as a string and as UTF-8 bytes; each constructor derives one form from the
 * other, and null input becomes empty content.
 */
using System.Text;

namespace Pitvane.Engine;

/// <summary>A text or byte resource packaged with the app.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;

    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text ?? string.Empty;
        _bytes = Encoding.UTF8.GetBytes(Text);
    }

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        // Keeps the caller's array itself, while Text is decoded once here.
        _bytes = bytes ?? Array.Empty<byte>();
        Text = Encoding.UTF8.GetString(_bytes);
    }

    public string Text { get; }

    public ReadOnlySpan<byte> Bytes => _bytes;
}
