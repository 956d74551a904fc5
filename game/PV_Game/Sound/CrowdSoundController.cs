using Pitvane.Engine;

/// <summary>
/// A roadside crowd's cheering: of the crowds that start one after another only every <see cref="playingCrowd"/>-th
/// plays, so the stands along the road do not all roar at once. The count runs on across races and scenes.
/// </summary>
public sealed class CrowdSoundController : Behaviour
{
    public const string PlayingMark = " - Playing";

    public static int crowdNumber = 1;

    public AudioSource?[] audioSources = Array.Empty<AudioSource?>();
    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();
    public int playingCrowd = 3;
    [NotCopied] public bool playingSound;

    protected override void Start()
    {
        if (playingCrowd == crowdNumber)
        {
            crowdNumber = 1;
            playingSound = true;
        }
        else
        {
            crowdNumber++;
            playingSound = false;
            foreach (var s in audioSources)
            {
                if (!s.IsAlive()) continue;
                s.Clip = null;
                s.Stop();
            }
            if (Marked() is { } o)
            {
                int at = o.Name.IndexOf(PlayingMark, StringComparison.Ordinal);
                if (at >= 0) o.Name = o.Name[..at];
            }
            return;
        }
        if (Marked() is { } marked) marked.Name += PlayingMark;
        // The last clip of the list is not one of the crowd's loops.
        int choices = Math.Max(1, audioClips.Length - 1);
        foreach (var s in audioSources)
        {
            if (!s.IsAlive() || audioClips.Length == 0) continue;
            s.Clip = audioClips[SoundManager.random.Next(choices)];
            s.Loop = true;
            s.Mute = SoundManager.sfxMuted;
            s.Play();
        }
    }

    /// <summary>The object that carries the crowd's name mark: three levels up.</summary>
    private SceneObject? Marked() => Transform.Parent?.Parent?.Parent?.SceneObject;
}
