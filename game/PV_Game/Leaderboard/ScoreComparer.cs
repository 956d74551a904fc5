/// <summary>Higher values first; differences below 1 count as equal.</summary>
public sealed class ScoreComparer : IComparer<Score>
{
    public int Compare(Score? a, Score? b) => a is null || b is null ? 0 : (int)(b.value - a.value);
}
