/*
 * Registers the dust template under CrashPath and leaves its construction to CrashEffects.Dust.
 */
using Pitvane.Engine;

[ResourceBuilder(CrashEffects.CrashPath)]
internal static class CrashDustTemplate
{
    public static object Build() => CrashEffects.Dust();
}
