namespace Pitvane.Engine;

/// <summary>Static façade for the quality tier of the engine bound to this thread.</summary>
public static class QualitySettings
{
    public static int GetQualityLevel() => GameEngine.Current.Application.QualityLevel;

    public static void SetQualityLevel(int level) => GameEngine.Current.Application.QualityLevel = level;
}
