namespace Pitvane.Engine;

/// <summary>Output of <see cref="RichTextParser.Parse"/>: the text without its tags and its styled runs. Reusable.</summary>
public sealed class RichTextResult
{
    internal char[] chars = new char[64];
    internal readonly List<RichTextRun> runs = new();

    public int Length { get; internal set; }

    /// <summary>The text with recognised tags removed.</summary>
    public ReadOnlySpan<char> Text => chars.AsSpan(0, Length);

    /// <summary>Runs in order, covering the whole text.</summary>
    public IReadOnlyList<RichTextRun> Runs => runs;

    public override string ToString() => new(Text);

    internal void Append(char c)
    {
        if (Length == chars.Length) Array.Resize(ref chars, chars.Length * 2);
        chars[Length++] = c;
    }

    internal void Reset()
    {
        Length = 0;
        runs.Clear();
    }
}
