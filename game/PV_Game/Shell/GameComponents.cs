using Pitvane.Engine;

/// <summary>
/// The race scene's templates, set on the scene object: what <see cref="PVGameController"/> builds the scene's global
/// objects from, and the scene's road and engine sounds that the race reads.
/// </summary>
public sealed class GameComponents : Behaviour
{
    private static GameComponents? s_instance;

    public SceneObject? missionsTemplates;
    public SceneObject? gameLogicTemplate;
    public SceneObject? actionCameraTemplate;
    public SceneObject? carClassesTemplate;
    public SceneObject? playerProfileTemplate;
    public SceneObject? soundManagerTemplate;
    public SceneObject? interfaceRoot3D;
    public SceneObject? landscapeInterfaceRoot3D;
    public SceneObject? lightRotatorTemplate;
    public SceneObject? textureSwitcherTemplate;
    public SceneObject? dailyEventControllerTemplate;
    public RoadGenerator? roadGenerator;
    public SceneObject? carSoundPlayerTemplate;
    public SceneObject? carSoundAITemplate;

    /// <summary>The registered registry, else the first one in the loaded scenes (kept); the loading scene clears it.</summary>
    public static GameComponents? Instance
    {
        get
        {
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<GameComponents>();
            return s_instance;
        }
        set => s_instance = value;
    }

    protected override void Awake()
    {
        if (!s_instance.IsAlive()) s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }
}
