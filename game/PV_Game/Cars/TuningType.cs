/// <summary>
/// Selects which bar GetTunningIndexRange measures: top speed, piston capacity or turn angle.
/// </summary>
public enum TuningType
{
    Engine = 0,
    Body = 1,
    RunningGear = 2,
}
