/*
 * Registers the heavy smoke template; the key must match the second DamageEffects.Paths entry.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Damage_HeavySmoke")]
internal static class Damage_HeavySmoke
{
    public static object Build() => DamageEffects.HeavySmoke();
}
