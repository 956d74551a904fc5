/*
 * Registers the thin smoke template; the key must match the first DamageEffects.Paths entry.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Damage_Smoke")]
internal static class Damage_Smoke
{
    public static object Build() => DamageEffects.Smoke();
}
