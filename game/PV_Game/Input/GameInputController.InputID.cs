public sealed partial class GameInputController
{
    /// <summary>One held axis direction of a caller slot.</summary>
    public sealed class InputID : IEquatable<InputID>
    {
        public readonly string inputName;
        public readonly ButtunType inputType;

        public InputID(string inputName, ButtunType inputType)
        {
            this.inputName = inputName;
            this.inputType = inputType;
        }

        public bool Equals(InputID? other) => other is not null && other.inputName == inputName && other.inputType == inputType;

        // Anything that is not an InputID, none included, is simply not equal (it used to throw).
        public override bool Equals(object? obj) => obj is InputID other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(inputName, inputType);
    }
}
