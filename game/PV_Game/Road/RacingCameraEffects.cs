/// <summary>Camera roll with the road's bend.</summary>
[Serializable]
public class RacingCameraEffects
{
    public float rollWithRoadAngle = 2f;
}
