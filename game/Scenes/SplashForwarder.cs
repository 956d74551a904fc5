using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>Forwards from the arcade's first scene to its menu, through the loading scene as every arcade scene change.</summary>
public sealed class SplashForwarder : Behaviour
{
    protected override void Start() => LevelLoader.LoadLevel(LevelLoader.MainMenu, true, null);
}
