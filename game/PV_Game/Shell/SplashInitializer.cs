using Pitvane.Engine;

/// <summary>The "Splash" scene's own component; it has nothing to do (the scene's loading component moves on).</summary>
public sealed class SplashInitializer : Behaviour
{
    protected override void Awake() { }

    protected override void Start() { }

    public void HideNavigationBar() { }
}
