using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>Forwards from the arcade's first scene to the day race, until the arcade has a menu to go to.</summary>
public sealed class SplashForwarder : Behaviour
{
    protected override void Start()
    {
        // A race started from here is a day race.
        Profile.Instance?.SetNightRace(false, 0, -1);
        SceneManager.LoadScene(RaceScene.DayBuildIndex);
    }
}
