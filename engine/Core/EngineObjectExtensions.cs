using System.Diagnostics.CodeAnalysis;

namespace Pitvane.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Null-safe: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
