namespace Pitvane.Engine;

/// <summary>One clip of a clip player: whether it plays, its time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal BoundClip? bound;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Play time in seconds (runs past the length for looping clips).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;
    public bool Enabled { get; set; }
    public float Weight { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }
    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }
}
