/// <summary>Race moments worth a picture, by priority (higher wins).</summary>
public enum ScreenShotEvent
{
    NewRecord = 0,
    Milestone = 1,
    Collision = 2,
    NearMiss = 3,
    BlackCar = 4,
    GameOver = 5,
}
