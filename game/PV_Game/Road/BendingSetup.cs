/// <summary>How the road bends: the random step per 200 m and the limits of the bend.</summary>
[Serializable]
public class BendingSetup
{
    public float minChange = -4f;
    public float maxChange = 4f;
    public float minLimit = -20f;
    public float maxLimit = 0f;
}
