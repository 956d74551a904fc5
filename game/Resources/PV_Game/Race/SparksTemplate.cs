/*
 * Registers the sparks effect under the path that CrashEffects itself defines.
 */
using Pitvane.Engine;

[ResourceBuilder(CrashEffects.SparksPath)]
internal static class SparksTemplate
{
    public static object Build() => CrashEffects.Sparks();
}
