/*
 * Passes this car's name, numbers and blue paint to the shared TrafficCarTemplate builder.
 */
using Pitvane.Engine;

[ResourceBuilder("Racecar_A_Enemycar")]
internal static class Racecar_A_Enemycar
{
    public static object Build() => TrafficCarTemplate.Build("Racecar_A_Enemycar", 0, 45f, 75f, new Color(0.08f, 0.33f, 0.80f));
}
