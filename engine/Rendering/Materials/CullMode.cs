namespace Pitvane.Engine;

/// <summary>Which faces a shader skips.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
