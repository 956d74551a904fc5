/*
 * Numbers the unlock conditions explicitly from 0 to 15, so reordering the names leaves their
 * values unchanged.
 */
namespace Mireth.Project.Models;

/// <summary>The conditions a trophy star can ask for.</summary>
public enum EUnlockCondition
{
    Overtake = 0,
    Draft = 1,
    LaneChange = 2,
    CollectCoins = 3,
    CollectScrewdrivers = 4,
    NearMiss = 5,
    Distance = 6,
    NoCollision = 7,
    PitLane = 8,
    RedLane = 9,
    BlackCar = 10,
    CustomizeSecondCar = 11,
    FillGarage = 12,
    WatchVideos = 13,
    FinalStar = 14,
    /// <summary>
    /// Not the default value: an unset field of this type reads as Overtake (0).
    /// </summary>
    None = 15,
}
