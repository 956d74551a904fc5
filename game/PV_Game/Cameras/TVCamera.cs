using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The race's cinematic camera: plays a random clip for the intro, the outro and the results around "Actioncamera",
/// the rig that rides on the player's car, and when the intro clip ends hands the picture to the chase camera and
/// starts the race.
/// </summary>
public sealed class TVCamera : Behaviour, IRaceCinematics
{
    public const float TIME = 10f;

    public Animator? animator;
    public List<AnimationClip> intro_animations = new();
    public List<AnimationClip> outro_animations = new();
    public List<AnimationClip> results_animations = new();
    public SceneObject? speedParticles;
    [NotCopied] public bool _trigger;

    private static TVCamera? s_instance;

    [NotCopied] public CarControl_Player? target_control;
    [NotCopied] public Transform? target;
    [NotCopied] public SceneObject? ActionCamera;
    [NotCopied] public Camera? cameraCache;
    [NotCopied] public CarCamera? carCam;

    /// <summary>Picks clips; tests fix it.</summary>
    public static Random Random { get; set; } = new();

    public static TVCamera? Instance
    {
        get
        {
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<TVCamera>();
            return s_instance;
        }
        set => s_instance = value;
    }

    protected override void Awake()
    {
        s_instance = this;
        ArcadeServices.Cinematics = this;
    }

    protected override void Start()
    {
        cameraCache = GetComponent<Camera>();
        target_control = SceneObject.FindObjectOfType<CarControl_Player>();
        target = target_control?.Transform;
        carCam = GetComponent<CarCamera>();
        if (cameraCache is not null && carCam is not null) cameraCache.FieldOfView = carCam.settings.FOV;
        ActionCamera = SceneObject.Find("Actioncamera");
        if (speedParticles.IsAlive()) speedParticles!.SetActive(false);
        StartCinematicCamera(TVCameraType.intro);
    }

    public void StartCinematicCamera(string shot)
    {
        if (Enum.TryParse<TVCameraType>(shot, out var type)) StartCinematicCamera(type);
    }

    public void StartCinematicCamera(TVCameraType type)
    {
        if (speedParticles.IsAlive()) speedParticles!.SetActive(false);
        var clips = type switch
        {
            TVCameraType.intro => intro_animations,
            TVCameraType.outro => outro_animations,
            _ => results_animations,
        };
        if (clips.Count == 0 || animator is null) return;
        var clip = clips[Random.Next(clips.Count)];
        if (!ActionCamera.IsAlive()) ActionCamera = SceneObject.Find("Actioncamera");
        if (carCam is not null) carCam.Enabled = false;
        Enabled = true;
        animator.Enabled = true;
        // The clip's Begin comes with its first sample; sit at the rig's origin now so that sample is not a frame late.
        BeginCinematicCamera();
        animator.Play(clip.Name, 0, 0f);
    }

    /// <summary>A clip's first event: the camera sits at its rig's origin, the clip moves the rig.</summary>
    public void BeginCinematicCamera()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void EndCinematicCamera()
    {
        if (animator is not null) animator.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        FollowTarget();
        if (animator is null || animator.Enabled) return;
        var gm = GameMode.Instance;
        if (gm is null) return;
        if (gm.state == GameMode.eState.intro) HandOver(gm);
        else if (gm.state == GameMode.eState.outro) gm.thingsToDoWhenResultComes();
    }

    // Once more after the frame's physics, so the picture shows the car where it is drawn.
    protected override void LateUpdate() => FollowTarget();

    private void FollowTarget()
    {
        if (ActionCamera.IsAlive() && target is not null && target.SceneObject.IsAlive()) ActionCamera!.Transform.Position = target.Position;
    }

    // The intro ended: the camera keeps its place in the world and the chase camera takes over from there.
    private void HandOver(GameMode gm)
    {
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        if (ActionCamera.IsAlive()) ActionCamera!.Transform.LocalPosition = Vector3.Zero;
        if (animator is not null)
        {
            animator.Transform.Position = Vector3.Zero;
            animator.Transform.Rotation = Quaternion.Identity;
        }
        Transform.LocalPosition = worldPosition;
        Transform.LocalRotation = worldRotation;
        if (carCam is not null)
        {
            carCam.pos = worldPosition;
            carCam.rot = worldRotation;
            carCam.Enabled = true;
        }
        Enabled = false;
        if (speedParticles.IsAlive()) speedParticles!.SetActive(true);
        gm.ChangeState(GameMode.eState.ingame);
    }

    /// <summary>World recentring: riding on the rig, the camera only needs to sit at its origin again.</summary>
    public void Transport(Vector3 shift)
    {
        if (Enabled) Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
        if (ReferenceEquals(ArcadeServices.Cinematics, this)) ArcadeServices.Cinematics = null;
    }
}
