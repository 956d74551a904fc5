namespace Pitvane.Engine;

/// <summary>One clip being played by a source: its read position and the gain it last played at.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public double Position;      // in clip frames
    public float VolumeScale;    // one-shots only; 1 for the main voice
    public float Gain;           // gain reached at the end of the last block
    public bool Primed;          // Gain holds a real value
    public bool Active;
    public bool Paused;

    public void Start(AudioClip clip, float volumeScale)
    {
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        Primed = false;
        Active = true;
        Paused = false;
    }

    public void Reset()
    {
        Active = false;
        Paused = false;
        Position = 0;
        Primed = false;
    }
}
