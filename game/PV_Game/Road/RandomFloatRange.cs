/// <summary>A float drawn evenly from [min, max) with a given generator.</summary>
public static class RandomFloatRange
{
    public static float Next(System.Random generator, float minValue, float maxValue) =>
        minValue + (maxValue - minValue) * (float)generator.NextDouble();
}
