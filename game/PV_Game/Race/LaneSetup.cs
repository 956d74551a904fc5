/// <summary>One lane of a race scene: its centre, the fuel used per second in it, and the speed wanted in it.</summary>
[Serializable]
public class LaneSetup
{
    /// <summary>x of the lane's centre.</summary>
    public float position;

    /// <summary>Fuel used per second while driving in this lane.</summary>
    public float gasConsumption;

    /// <summary>
    /// The speed cars want in this lane. The default cannot slow anyone: a lane slows traffic only when the
    /// scene gives it a limit.
    /// </summary>
    public float speedLimit = float.MaxValue;
}
