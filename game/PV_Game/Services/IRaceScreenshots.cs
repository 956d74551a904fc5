/// <summary>The race screenshot, taken for a race event after a delay in seconds.</summary>
public interface IRaceScreenshots
{
    /// <summary>Events: "Milestone", "NewRecord", "GameOver", "BlackCar".</summary>
    void CreateScreenshotAfter(string raceEvent, float delay);
}
