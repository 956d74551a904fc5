using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Sparks and a dust burst where cars touch, at most two impacts at once (a third restarts the older pair), and a
/// smoke trail behind each car that flies.
/// </summary>
public sealed class CrashManager : callbackOnRemoval
{
    public const int max_systems = 2;

    // Sparks thrown at the moment of contact; the emitters' own rate carries on while the car slides.
    private const int SparkBurst = 40;

    public static CrashManager? Instance;

    public SceneObject? sparksTemplate;
    public SceneObject? crashTemplate;
    public SceneObject? crashFlyTemplate;
    [NotCopied] public ParticleSystem?[] sparks = new ParticleSystem?[max_systems];
    [NotCopied] public ParticleSystem?[] crashes = new ParticleSystem?[max_systems];
    [NotCopied] public int next_index;
    [NotCopied] public List<Rigidbody> cars = new();
    [NotCopied] public int impacts;
    [NotCopied] public Vector3 lastImpact;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        for (int i = 0; i < max_systems; i++)
        {
            sparks[i] = Make(sparksTemplate);
            crashes[i] = Make(crashTemplate);
        }
    }

    private ParticleSystem? Make(SceneObject? template)
    {
        if (template is null) return null;
        var o = Instantiate(template, Transform, false);
        var ps = o.GetComponent<ParticleSystem>();
        if (ps is null) return null;
        ps.Stop(true, clear: true);
        // Ready for the first impact: its burst and what the emitter adds while the car slides, and the follower.
        ps.ReserveParticles(SparkBurst + 2 * (int)MathF.Ceiling(ps.EmissionRate * ps.StartLifetime));
        if (ps.GetComponent<FollowVehicle>() is null) o.AddComponent<FollowVehicle>();
        return ps;
    }

    public void ShowImpact(Vector3 pos, Vector3 dir, Rigidbody car)
    {
        impacts++;
        lastImpact = pos;
        var look = dir.LengthSquared() > 1e-6f ? Mathf.LookRotation(dir, Vector3.UnitY) : Quaternion.Identity;
        if (sparks[next_index] is { } s)
        {
            s.Transform.SetParent(Transform, true);
            s.Transform.Position = pos;
            s.Transform.Rotation = look * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            Attach(s, car, pos - car.Transform.Position);
            s.Play(true);
            s.Emit(SparkBurst);
        }
        if (crashes[next_index] is { } c)
        {
            c.Transform.Position = pos;
            c.Transform.Rotation = look;
            c.Play(true);
            c.Emit(SparkBurst / 2);
            Attach(c, car, pos - car.Transform.Position);
        }
        next_index = (next_index + 1) % max_systems;
    }

    /// <summary>A smoke trail behind a flying car, once per car.</summary>
    public void OnFly(Rigidbody car)
    {
        if (crashFlyTemplate is null || cars.Contains(car)) return;
        cars.Add(car);
        var o = Instantiate(crashFlyTemplate, Transform, false);
        o.Transform.Position = car.Transform.Position;
        var ps = o.GetComponent<ParticleSystem>();
        Attach(ps, car, Vector3.Zero);
        ps?.Play(true);
    }

    public void Remove(Rigidbody car) => cars.Remove(car);

    private static void Attach(ParticleSystem? ps, Rigidbody car, Vector3 offset)
    {
        if (ps is null) return;
        var follow = ps.GetComponent<FollowVehicle>() ?? ps.SceneObject.AddComponent<FollowVehicle>();
        follow.Follow(car, offset, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
