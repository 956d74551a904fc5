namespace Mireth.Project.UI;

/// <summary>The display's scale factor, which is always 1 here.</summary>
public static class DeviceDisplay
{
    public static float scaleFactor => 1f;
}
