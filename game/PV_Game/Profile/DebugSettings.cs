/// <summary>Debug switches of the race's wear; not saved.</summary>
[Serializable]
public class DebugSettings
{
    public bool gasConsumption = true;
    public bool pistonLoss = true;
}
