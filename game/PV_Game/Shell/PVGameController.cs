using System.Numerics;

/// <summary>
/// Starts a race scene: sets the quality tier and builds the scene's global objects from the templates of its
/// <see cref="GameComponents"/>, in an order where each one's creation finds those it needs (the catalogue before
/// the profile, the profile before the race controller, the controller before the interface).
/// </summary>
public sealed class PVGameController : SceneStartup<GameComponents>
{
    /// <summary>Where the interface root stands, away from the road.</summary>
    public static readonly Vector3 InterfacePosition = new(-200f, 0f, 0f);

    protected override string SceneKind => "race";

    protected override void Build(GameComponents c)
    {
        Spawn(c.carClassesTemplate, "CarClasses");
        Spawn(c.missionsTemplates, "Missions");
        Spawn(c.playerProfileTemplate, "PlayerProfile");
        Spawn(c.lightRotatorTemplate, "LightRotator");
        Spawn(c.gameLogicTemplate, "GameLogic");
        var ui = Spawn(PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV ? c.landscapeInterfaceRoot3D : c.interfaceRoot3D, "UI Root(3D)");
        if (ui is not null) ui.Transform.Position = InterfacePosition;
        Spawn(c.soundManagerTemplate, "SoundManager");
        Spawn(c.textureSwitcherTemplate, null);
        Spawn(c.dailyEventControllerTemplate, null);
    }
}
