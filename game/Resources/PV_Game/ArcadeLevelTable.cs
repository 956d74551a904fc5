/// <summary>Missions needed to leave each player level (index = level; past the end the last entry).</summary>
internal static class ArcadeLevelTable
{
    public static readonly int[] Requirements = { 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 6 };
}
