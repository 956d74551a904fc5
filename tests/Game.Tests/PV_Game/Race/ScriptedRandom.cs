namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>A generator that gives the same draw every time: <see cref="NextDouble"/> and the integer draws from it.</summary>
internal sealed class ScriptedRandom(double value) : Random
{
    public override double NextDouble() => value;

    protected override double Sample() => value;

    public override int Next(int minValue, int maxValue) => minValue + (int)((maxValue - minValue) * value);

    public override int Next(int maxValue) => (int)(maxValue * value);
}
