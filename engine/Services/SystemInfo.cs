namespace Pitvane.Engine;

/// <summary>Static device-facts façade over the engine bound to this thread.</summary>
public static class SystemInfo
{
    private static DeviceInfo S => GameEngine.Current.Device;

    public static string GraphicsDeviceName => S.GraphicsDeviceName;
    public static int ProcessorCount => S.ProcessorCount;
    public static int SystemMemorySize => S.SystemMemorySize;
}
