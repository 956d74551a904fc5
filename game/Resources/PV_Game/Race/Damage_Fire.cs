/*
 * Registers the fire template; the key must match the last DamageEffects.Paths entry.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Damage_Fire")]
internal static class Damage_Fire
{
    public static object Build() => DamageEffects.Fire();
}
