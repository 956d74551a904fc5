/*
 * Rates the device as slow or fast and turns a quality level into engine settings.
 * CalculateQualityLevel gives the tier from the platform, chip name, processor count and memory;
 * SetQuality takes such a level and sets orientation, engine quality, shader keywords and the
 * camera's post effect. The two are separate calls, so the caller carries the level from one to
 * the other.
 */
using Pitvane.Engine;

/// <summary>
/// Picks one of two quality tiers from the graphics chip, the processor count and the memory, and applies it at the
/// start of every arcade scene: orientation rules, quality level, the "FANCY_ON"/"FANCY_OFF" keywords, post effect off.
/// </summary>
public static class QualityManager
{
    public const int lowQuality = 0;
    public const int highQuality = 1;
    public const int disableFancyShadersBelow = 1;
    public const int disablePostProcessBelow = 1;

    public static bool postProcess = true;

    /// <summary>
    /// The post-process check runs only to refresh the postProcess field; the returned level does
    /// not depend on it.
    /// </summary>
    public static int CalculateQualityLevel()
    {
        CheckPostProcess();
        return IsSlowDevice() ? lowQuality : highQuality;
    }

    public static bool IsSlowDevice() =>
        IsSlowDevice(PlatformChecker.PlatformType, SystemInfo.GraphicsDeviceName, SystemInfo.ProcessorCount, SystemInfo.SystemMemorySize);

    /// <summary>
    /// Works from its arguments alone, so a device can be described without being present. The
    /// tests run in order and the first match decides; a television box counts as fast before its
    /// chip is looked at.
    /// </summary>
    internal static bool IsSlowDevice(PlatformTypes platform, string name, int processors, int memoryMb)
    {
        if (platform == PlatformTypes.ANDROID_TV) return false;
        var lower = name.ToLowerInvariant();
        bool Has(string word) => lower.Contains(word, StringComparison.Ordinal);
        // Matched against the name as reported, so "T604" needs its capital, while the words are
        // matched in lower case.
        bool Digits(string group) => name.Contains(group, StringComparison.Ordinal);
        if ((Has("mali") && (Digits("400") || Digits("T604")))
            || (Has("vivante") && Digits("1000"))
            || (Has("ulp") && Has("geforce"))
            || Has("es 2.0")
            || (Has("adreno") && (Digits("220") || Digits("225") || Digits("305") || Digits("302"))))
        {
            Logger.LogWarning("Rossz a grafika mert: SystemInfo.graphicsDeviceName:" + name);
            return true;
        }
        // Four processors pass, three do not; likewise below, 1000 passes and 999 does not.
        if (processors < 4)
        {
            Logger.LogWarning("Rossz a grafika mert: SystemInfo.processorCount:" + processors);
            return true;
        }
        if (memoryMb < 1000)
        {
            Logger.LogWarning("Rossz a grafika mert: SystemInfo.systemMemorySize:" + memoryMb);
            return true;
        }
        return false;
    }

    public static void CheckPostProcess()
    {
        postProcess = true;
        var name = SystemInfo.GraphicsDeviceName;
        if (name.ToLowerInvariant().Contains("adreno", StringComparison.Ordinal) && name.Length > 0 && name[0] == '3')
        {
            Logger.LogWarning("Nincs postProcess mert: SystemInfo.graphicsDeviceName:" + name);
            postProcess = false;
        }
    }

    public static void SetQuality(int level)
    {
        SetApplicationOrientation();
        QualitySettings.SetQualityLevel(level);
        // Level 0 and anything below it get the plain shaders, 1 and above the fancy ones.
        if (level <= 0) DisableFancyShaders();
        else EnableFancyShaders();
        SetPostProcess(false);
    }

    public static void SetApplicationOrientation()
    {
        if (PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV)
        {
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            return;
        }
        // A screen held in landscape is turned to portrait first, before the landscape directions
        // are ruled out.
        if (Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            Screen.Orientation = ScreenOrientation.Portrait;
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToPortraitUpsideDown = true;
        // Set after the four flags, so autorotation begins with only the two portrait directions
        // allowed.
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>
    /// The opposite keyword is switched off first here and in DisableFancyShaders, so the pair is
    /// not left on together.
    /// </summary>
    public static void EnableFancyShaders()
    {
        Shader.DisableKeyword("FANCY_OFF");
        Shader.EnableKeyword("FANCY_ON");
    }

    public static void DisableFancyShaders()
    {
        Shader.DisableKeyword("FANCY_ON");
        Shader.EnableKeyword("FANCY_OFF");
    }

    public static void SetPostProcess(bool enabled)
    {
        // Without a main camera, or with one that has no PostEffect, nothing happens.
        if (Camera.Main is { } main && main.SceneObject.GetComponent<PostEffect>() is { } effect) effect.Enabled = enabled;
    }
}
