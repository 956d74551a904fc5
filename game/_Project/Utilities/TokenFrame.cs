namespace Mireth.Project.Managers;

/// <summary>One open object or array of the content document's token check; reused per depth.</summary>
internal sealed class TokenFrame
{
    public readonly HashSet<string> Names = new(StringComparer.Ordinal);
    public bool IsArray;
    public int Index;
    public string? Member;

    public void Reset(bool isArray)
    {
        Names.Clear();
        IsArray = isArray;
        Index = -1;
        Member = null;
    }
}
