using Pitvane.Engine;

/// <summary>The slipstream streaks behind the chosen car; its fuel saving is read and cleared by the wear each frame.</summary>
public sealed class SlipStreamEffect : Behaviour
{
    /// <summary>This frame's fuel saving (a fraction).</summary>
    public static float bestEffect;

    public static SceneObject? bestOwner;

    public static void staticPreUpdate()
    {
        bestEffect = 0f;
        bestOwner = null;
    }
}
