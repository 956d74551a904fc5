using Pitvane.Engine;

public sealed partial class SpawnManager
{
    /// <summary>Traffic density and route headroom of a tier, blended from easy to hard by the race time.</summary>
    [Serializable]
    public class DifficultySetup
    {
        public float easyTrafficMinHeadroom, easyTrafficMaxHeadroom, easyTrafficMinSpace, easyTrafficMaxSpace, easyTrafficLaneChangeGap;
        public float hardTrafficMinHeadroom, hardTrafficMaxHeadroom, hardTrafficMinSpace, hardTrafficMaxSpace, hardTrafficLaneChangeGap;

        /// <summary>Race time in seconds → blend, 0 easy to 1 hard.</summary>
        public AnimationCurve difficultyAt = AnimationCurve.Constant(0f, 1f, 0f);
    }
}
