/// <summary>The race scenes' lanes: the service (red) lane on the left, four racing lanes to its right.</summary>
internal static class RaceLanes
{
    public const float Width = 3.6f;
    public static readonly float[] Racing = { -3.6f, 0f, 3.6f, 7.2f };
    public const float Service = -7.4f;
    public const float Left = -9.4f;
    public const float Right = 9.2f;
    public const float Middle = (Left + Right) / 2f;

    // Above every traffic range, so a lane never slows traffic below its own speed.
    public const float SpeedLimit = 400f;

    public static LaneSetup ServiceLane(bool night) => new() { position = Service, gasConsumption = night ? 0f : 0.6f, speedLimit = SpeedLimit };

    public static List<LaneSetup> RacingLanes(bool night)
    {
        var lanes = new List<LaneSetup>();
        for (int i = 0; i < Racing.Length; i++)
            lanes.Add(new LaneSetup { position = Racing[i], gasConsumption = night ? 0f : 1.4f + 0.1f * i, speedLimit = SpeedLimit });
        return lanes;
    }
}
