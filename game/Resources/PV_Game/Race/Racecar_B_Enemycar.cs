/*
 * Passes this car's name, numbers and orange paint to the shared TrafficCarTemplate builder.
 */
using Pitvane.Engine;

[ResourceBuilder("Racecar_B_Enemycar")]
internal static class Racecar_B_Enemycar
{
    public static object Build() => TrafficCarTemplate.Build("Racecar_B_Enemycar", 2, 40f, 65f, new Color(0.96f, 0.45f, 0.08f));
}
