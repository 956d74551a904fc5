/*
 * Derives screen sizes from the engine's current height and width, through one instance created on
 * first use.
 */
using Pitvane.Engine;

/// <summary>Screen-size helpers kept from the phone build; nothing calls them.</summary>
public sealed class GfxSettings
{
    private static GfxSettings? s_instance;

    public static GfxSettings Instance() => s_instance ??= new GfxSettings();

    public bool IsRetinaDisplay() => Screen.Height > 1000;

    public int GetScreenHeight() => 1536;

    /// <summary>
    /// Scales the width to a height of 1536: 1920 x 1080 gives 2730.
    /// </summary>
    public int GetScreenWidth() => (int)(1536f / Screen.Height * Screen.Width);

    public int GetScreenRealWidth() => Screen.Height > 1000 ? Screen.Width / 2 : Screen.Width;

    public int GetScreenRealHeight() => Screen.Height > 1000 ? Screen.Height / 2 : Screen.Height;
}
