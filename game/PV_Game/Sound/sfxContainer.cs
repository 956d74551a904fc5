using Pitvane.Engine;

/// <summary>One row of a sound manager's table: a sound's name, its volume and the clips it picks from.</summary>
public sealed class sfxContainer
{
    public string name = string.Empty;
    public float volume = 1f;
    public AudioClip?[] clips = Array.Empty<AudioClip?>();
}
