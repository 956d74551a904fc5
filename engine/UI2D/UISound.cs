namespace Pitvane.Engine.UI2D;

/// <summary>The interface's sound volume (one per engine): 1 by default, 0 mutes every sound the interface plays.</summary>
public static class UISound
{
    public static float volume
    {
        get => UI2DSystem.For(GameEngine.Current).SoundVolume;
        set => UI2DSystem.For(GameEngine.Current).SoundVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Plays a clip through <paramref name="source"/> at <paramref name="scale"/> of the interface volume; nothing when muted.</summary>
    public static void Play(AudioSource? source, AudioClip? clip, float scale = 1f)
    {
        if (source is null || !source.IsAlive() || clip is null) return;
        float v = volume * scale;
        if (v <= 0.001f) return;
        source.PlayOneShot(clip, v);
    }
}
