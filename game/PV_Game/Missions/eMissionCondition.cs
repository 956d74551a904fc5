/// <summary>
/// Mission condition bits. <see cref="in_a_number_of_races"/> and <see cref="total"/> say how races count;
/// the others must hold while counting.
/// </summary>
[Flags]
public enum eMissionCondition
{
    no_pit_usage = 1,
    no_collide = 2,
    on_the_red_line = 4,
    in_a_number_of_races = 8,
    total = 16,
    not_using_red_line = 32,
}
