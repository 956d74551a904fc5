/// <summary>What a mission counts; each task counts one race counter.</summary>
public enum eMissonTask
{
    overtake = 0,
    near_miss = 1,
    hit = 2,
    distance = 3,
    pit_usage = 4,
    lane_switch = 5,
    screwdriver = 6,
    coins = 7,
    black_car_hit = 8,
}
