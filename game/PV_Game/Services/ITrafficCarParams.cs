/// <summary>Traffic speed range carried by a traffic car template ("Racecar_A_Enemycar" and the like).</summary>
public interface ITrafficCarParams
{
    float minSpeed { get; }
    float maxSpeed { get; }
}
