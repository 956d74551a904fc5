using Pitvane.Engine;

namespace Mireth.Tolvane.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Plays a cached clip on its own channel, or loads <paramref name="name"/> as a resource path and plays it on
    /// <paramref name="channel"/>; a one-shot loaded that way is unloaded once it has had time to finish.
    /// Gives the source that plays, or null (logged) when the clip or a free source is missing.
    /// </summary>
    public AudioSource? Play(string name, string channel, bool loop, float volume)
    {
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        AudioSource? source;
        if (name is not null && _cachedAudioClips.TryGetValue(name, out var cached))
        {
            source = FreeSource(cached.channel);
            if (source is not null)
            {
                source.Volume = volume;
                source.Clip = cached.clip;
                source.Loop = loop;
                source.Play();
                return source;
            }
        }
        else
        {
            source = FreeSource(channel);
            if (source is not null)
            {
                var clip = string.IsNullOrEmpty(name) ? null : Resources.Load<AudioClip>(name);
                if (clip is null)
                {
                    Log.Error($"Could not load an AudioClip from the path '{name}'.");
                    return null;
                }
                source.Volume = volume;
                source.Clip = clip;
                source.Loop = loop;
                source.Play();
                if (!loop) ScheduleUnload(source, clip, clip.Length);
                return source;
            }
        }
        Log.Warning($"Attempted to play an AudioClip with the name '{name}' on channel '{channel}', except no available AudioSources could be found.");
        return null;
    }

    /// <summary>The first source of the channel's pool, in pool order, that is not playing (paused counts as free).</summary>
    private AudioSource? FreeSource(string channel)
    {
        if (channel is null || !_groupSourcePools.TryGetValue(channel, out var pool))
        {
            Log.Error($"AudioManager: No channel pool exists for the given channel name '{channel}'.");
            return null;
        }
        var sources = pool.audioSources;
        for (int i = 0; i < sources.Length; i++)
        {
            var s = sources[i];
            // Pool objects do not survive a scene load; a destroyed source is simply not available.
            if (s.IsAlive() && !s.IsPlaying) return s;
        }
        return null;
    }

    private readonly record struct PendingUnload(AudioSource Source, AudioClip Clip);

    private Action<PendingUnload>? _unloadCallback;

    private void ScheduleUnload(AudioSource source, AudioClip clip, float delay)
    {
        _unloadCallback ??= UnloadWhenDone;
        RoutineUtils.WaitAndCallMethod(_unloadCallback, new PendingUnload(source, clip), delay);
    }

    /// <summary>
    /// The delayed unload of a one-shot loaded by path. It only ever touches the clip it was started for: a source
    /// reused for another clip keeps that clip; while its own source still sounds or holds it paused (slowed pitch,
    /// a pause) it checks again later; a clip that sounds elsewhere (the same path played again, which unloads on
    /// its own time; a loop, which stays loaded) or is cached by name stays loaded.
    /// </summary>
    private void UnloadWhenDone(PendingUnload pending)
    {
        var (source, clip) = pending;
        if (IsDisposed || !clip.IsAlive()) return;
        bool ownSource = source.IsAlive() && ReferenceEquals(source.Clip, clip);
        // The source was reused to loop this same clip: a loop keeps what it plays loaded, stopped or not.
        if (ownSource && source.Loop) return;
        if (ownSource && (source.IsPlaying || source.IsPaused))
        {
            // Mixing trails game time by up to a frame, and pitch or a pause stretch the sound: look again when
            // what is left should have played (a paused sound is looked at now and then).
            float again = source.IsPaused
                ? Math.Max(0.25f, clip.Length * 0.5f)
                : Math.Max(0.05f, (clip.Length - source.Time) / Math.Max(source.Pitch, 0.01f));
            ScheduleUnload(source, clip, again);
            return;
        }
        if (ownSource) source.Clip = null;
        if (GameEngine.Current.Audio.IsClipInUse(clip) || IsCached(clip) || HeldByPool(clip)) return;
        Resources.UnloadAsset(clip);
    }

    private bool IsCached(AudioClip clip)
    {
        foreach (var c in _cachedAudioClips.Values)
            if (ReferenceEquals(c.clip, clip)) return true;
        return false;
    }

    /// <summary>A pool source set up with the clip (for a caller to start later) still needs it.</summary>
    private bool HeldByPool(AudioClip clip)
    {
        foreach (var pool in _groupSourcePools.Values)
            foreach (var s in pool.audioSources)
                if (s.IsAlive() && ReferenceEquals(s.Clip, clip)) return true;
        return false;
    }
}
