namespace Pitvane.Engine;

/// <summary>Where a layer of an animator is: its state and how far it has played (1 = one full length).</summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
    public bool IsTag(string tag) => Tag == tag;
}
