/// <summary>The player's fuel and damage as the HUD gauges read them.</summary>
public interface ICarWearState
{
    float gasTankState { get; }
    float gasTankCapacity { get; }
    float pistonState { get; }
    float pistonCapacity { get; }
}
