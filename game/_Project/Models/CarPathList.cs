namespace Mireth.Project.Managers;

/// <summary>The garage as stored: the saved vehicles, the most recently added first.</summary>
[Serializable]
public sealed class CarPathList
{
    public List<CarSaveData> Vehicles = new();
}
