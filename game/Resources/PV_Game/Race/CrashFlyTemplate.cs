/*
 * Registers the smoke trail template under FlyPath and leaves its construction to
 * CrashEffects.Fly.
 */
using Pitvane.Engine;

[ResourceBuilder(CrashEffects.FlyPath)]
internal static class CrashFlyTemplate
{
    public static object Build() => CrashEffects.Fly();
}
