/// <summary>The traffic speed range of a tier, carried by a traffic car template.</summary>
public sealed class TrafficCarParams : callbackOnRemoval, ITrafficCarParams
{
    public float minSpeed;
    public float maxSpeed;

    float ITrafficCarParams.minSpeed => minSpeed;
    float ITrafficCarParams.maxSpeed => maxSpeed;
}
