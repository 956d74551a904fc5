/*
 * Declared in rising severity, because EngineLog drops levels comparing below its minimum.
 */
namespace Pitvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
