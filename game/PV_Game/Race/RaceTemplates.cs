using Pitvane.Engine;

/// <summary>Templates the race scene hands to its cars when they are made (the car sounds).</summary>
public static class RaceTemplates
{
    /// <summary>The player car's engine and crash sound.</summary>
    public static SceneObject? CarSoundPlayer { get; set; }

    /// <summary>A traffic car's engine sound.</summary>
    public static SceneObject? CarSoundAI { get; set; }

    public static void Reset()
    {
        CarSoundPlayer = null;
        CarSoundAI = null;
    }
}
