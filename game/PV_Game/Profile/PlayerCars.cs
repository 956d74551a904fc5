using System.Xml.Serialization;

/// <summary>The owned cars, filling the slots from the front, and the selected car's id.</summary>
[Serializable]
public class PlayerCars
{
    /// <summary>Most cars a player can own.</summary>
    public const int MAX_CARS = 11;

    [XmlAttribute] public int selectedCarID = -1;

    [XmlArray("playerCars", IsNullable = true)]
    [XmlArrayItem("PlayerCarTuning", IsNullable = true)]
    public PlayerCarTuning?[]? cars = new PlayerCarTuning?[MAX_CARS];

    /// <summary>Adds a car into the first free slot (empty or id −1); an owned id changes nothing. Does not save.</summary>
    public void AddCar(int ID, string CarName)
    {
        cars ??= new PlayerCarTuning?[MAX_CARS];
        int i = 0;
        while (i < cars.Length && cars[i] is { } car && car.carID != -1)
        {
            ArcadeLog.Log("carid " + car.carID);
            if (car.carID == ID) return;
            i++;
        }
        if (i >= MAX_CARS)
        {
            ArcadeLog.Log("no free slot for car " + ID);
            return;
        }
        if (i >= cars.Length) Array.Resize(ref cars, cars.Length + 1);
        cars[i] = new PlayerCarTuning(ID, CarName);
        ArcadeLog.Log("slot " + i);
    }

    /// <summary>True when a filled slot before the first empty one holds <paramref name="ID"/>.</summary>
    public bool HasCar(int ID) => GetIndex(ID) >= 0;

    /// <summary>The slot of <paramref name="ID"/> among the filled slots before the first empty one, or −1.</summary>
    public int GetIndex(int ID)
    {
        if (cars is null) return -1;
        for (int i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            if (car is null) return -1;
            if (car.carID == ID) return i;
        }
        return -1;
    }

    /// <summary>The owned record of <paramref name="ID"/>, or none.</summary>
    public PlayerCarTuning? Get(int ID)
    {
        var i = GetIndex(ID);
        return i < 0 ? null : cars![i];
    }
}
