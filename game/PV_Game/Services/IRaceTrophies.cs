/// <summary>The companion's trophy evaluation, run once at game over on the race's statistics.</summary>
public interface IRaceTrophies
{
    void CheckAllTrophies(CommonStats stats);
}
