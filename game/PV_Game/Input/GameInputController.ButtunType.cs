public sealed partial class GameInputController
{
    /// <summary>The twelve logical buttons.</summary>
    public enum ButtunType
    {
        Ok = 0,
        Back = 1,
        Right = 2,
        Left = 3,
        Up = 4,
        Down = 5,
        /// <summary>
        /// Bound to the left trigger, as PrevTuning is to the right, both firing on negative axis
        /// values.
        /// </summary>
        NextTuning = 6,
        PrevTuning = 7,
        NextCar = 8,
        PrevCar = 9,
        ButtonY = 10,
        ButtonX = 11,
    }
}
