/// <summary>The milestone gate: passing it advances the milestone count (the start gate starts the distance).</summary>
public sealed class GameItem_Milestone : GameItem
{
    protected override void action()
    {
        if (GameMode.Instance is { } gm) gm.currentMileStone += (int)MathF.Round(change);
    }
}
