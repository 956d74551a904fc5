using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Collision tunings of the race, kept on the scene for hand tuning: what a body takes when a crash is set on it
/// (mass, drag, a push at a point and a spin), one record per kind of crash.
/// </summary>
public sealed class CollisionConfig : Behaviour
{
    /// <summary>One crash's tuning; each part applies only when its override is on.</summary>
    [Serializable]
    public sealed class ConfigClass
    {
        public bool overrideMass;
        public float mass;
        public bool overrideDrag;
        public float drag;
        public bool overrideForce;
        public Vector3 force;
        public Vector3 relativePosition;
        public bool overrideTorque;
        public Vector3 torque;
    }

    private static CollisionConfig? s_instance;

    public ConfigClass playerGameOver = new();
    public ConfigClass enemyFlipOver = new();
    public ConfigClass enemyHitAndRun = new();
    public ConfigClass enemyHitAndRunWall = new();
    public ConfigClass blackCar = new();
    public ConfigClass blackCarWall = new();

    /// <summary>The first one made, else the first found in the scene.</summary>
    public static CollisionConfig? Instance
    {
        get
        {
            if (s_instance.IsAlive()) return s_instance;
            s_instance = SceneObject.FindObjectOfType<CollisionConfig>();
            return s_instance;
        }
    }

    protected override void Awake()
    {
        if (!s_instance.IsAlive()) s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Sets the body's drag and mass, pushes it at the record's point and spins it, each as the record says.</summary>
    public static void ApplyParams(Rigidbody rb, ConfigClass config)
    {
        if (config.overrideDrag) rb.Drag = config.drag;
        if (config.overrideMass) rb.Mass = config.mass;
        if (config.overrideForce) rb.AddForceAtPosition(config.force, config.relativePosition);
        if (config.overrideTorque) rb.AddTorque(config.torque);
    }
}
