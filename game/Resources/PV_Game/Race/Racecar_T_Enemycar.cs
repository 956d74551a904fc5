/*
 * Passes this car's name, numbers and green paint to the shared TrafficCarTemplate builder.
 */
using Pitvane.Engine;

[ResourceBuilder("Racecar_T_Enemycar")]
internal static class Racecar_T_Enemycar
{
    public static object Build() => TrafficCarTemplate.Build("Racecar_T_Enemycar", 1, 60f, 90f, new Color(0.10f, 0.62f, 0.30f));
}
