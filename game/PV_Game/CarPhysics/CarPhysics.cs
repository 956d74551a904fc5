/*
 * Awake caches the components, Start picks the day or night shadow, and two public steps then move
 * the car; the class does not call them itself, so a caller must. Physics_SpeedStep works out the
 * new speed from the body's velocity and writes it back along the control's heading.
 * Physics_PlaceStep handles height and the recentring of the world. Both depend on whether the
 * control is on; with it off, the body is left to gravity.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Moves one race car: integrates its speed towards the wanted speed, points car and velocity along the control's
/// heading, lets gravity act only when the control is off, recentres the world when the player passes z 900,
/// and draws the blob shadow and the wheels.
/// </summary>
public sealed partial class CarPhysics : Behaviour
{
    public const float max_height_shadow = 4f;
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    public bool blackCar;
    public bool deadBlackCar;
    public float acceleration = 20f;
    public float deceleration = 50f;
    public float turnFactor = 20f;
    public float turnFactorAtTopSpeed = 5f;
    /// <summary>
    /// Infinity means no limit is wanted, so the car accelerates until the cap stops it.
    /// </summary>
    [NotCopied] public float desiredSpeed = float.PositiveInfinity;
    public Transform? softShadow;
    [NotCopied] public bool catchUp;
    /// <summary>
    /// World z of a moving mark that advances at topSpeed; the car hurries while it is behind the
    /// mark.
    /// </summary>
    [NotCopied] public float catchUpTo;
    [NotCopied] public CarSound? carSound;
    [NotCopied] public CarWear? carWear;
    public float topSpeed = 100f;
    public float maxTurnAngle = 5f;
    public Transform? centerOfMass;
    [NotCopied] public CarControl? carControl;
    public float steerability = 1f;
    public Vector3 ssBaseScale;
    [NotCopied] public Material? softShadowMaterial;
    [NotCopied] public Transform? fWheel, rWheel;
    public float rwheel_d = 0.66194f;
    public float fwheel_d = 0.62106f;
    [NotCopied] public float fwheel_rotation_x, rwheel_rotation_x;
    [NotCopied] public Transform? trans;
    [NotCopied] public Rigidbody? body;
    [NotCopied] public Renderer[] Renderers = Array.Empty<Renderer>();
    [NotCopied] public bool useGravity;
    [NotCopied] public float lastTurning;
    [NotCopied] public Quaternion lastRot = Quaternion.Identity;
    [NotCopied] public CarControl_Traffic? Traffic;
    public ParticleSystem? dragAffect;
    [NotCopied] public Animator? LOWrIDER;
    [NotCopied] public bool victoryLap;
    public Texture? shadowDay, shadowNight;
    [NotCopied] private float _myspeed;

    /// <summary>The speed after the last speed step.</summary>
    public float myspeed => _myspeed;

    protected override void Awake()
    {
        carControl = GetComponent<CarControl>();
        Renderers = GetComponentsInChildren<Renderer>(true);
        trans = Transform;
        body = GetComponent<Rigidbody>();
        // The marker says where the centre of mass sits on the car: in the body's own space.
        if (centerOfMass is not null && body is not null) body.CenterOfMass = trans.InverseTransformPoint(centerOfMass.Position);
        if (softShadow is not null)
        {
            // A zero X means no base scale was set, so the present one is taken. It has to be kept
            // apart because Update overwrites LocalScale each frame, and scaling from that would
            // compound.
            if (ssBaseScale.X == 0f) ssBaseScale = softShadow.LocalScale;
            softShadowMaterial = softShadow.SceneObject.GetComponent<MeshRenderer>()?.Material;
        }
        useGravity = body?.UseGravity ?? false;
        fWheel = trans.Find("Racecar_A_Wheel_F");
        rWheel = trans.Find("Racecar_A_Wheel_R");
        // From here on both fields hold pi times the configured value, 0.66194 becoming about
        // 2.08. A value assigned after Awake must already include the factor.
        rwheel_d *= MathF.PI;
        fwheel_d *= MathF.PI;
        Traffic = GetComponent<CarControl_Traffic>();
        carWear = GetComponent<CarWear>();
        var components = GameComponents.Instance;
        // The choice rests on Traffic, so that lookup has to come first.
        var soundTemplate = Traffic is null ? components?.carSoundPlayerTemplate : components?.carSoundAITemplate;
        if (soundTemplate is not null)
        {
            var sound = Instantiate(soundTemplate, trans, false);
            sound.Transform.LocalPosition = Vector3.Zero;
            carSound = sound.GetComponent<CarSound>();
        }
        LOWrIDER = GetComponentInChildren<Animator>(true);
    }

    protected override void Start()
    {
        var night = GameMode.Instance?.nightRaceConfig.nightRace ?? false;
        var tex = night ? shadowNight : shadowDay;
        if (tex is not null) softShadowMaterial?.SetTexture(MainTexId, tex);
    }

    public void enableCatchUp()
    {
        catchUp = true;
        catchUpTo = Transform.Position.Z;
    }

    /// <summary>Turns the car to the control's heading and sets its velocity to <paramref name="speed"/> along it.</summary>
    public void InstantSpeed(float speed)
    {
        var turning = carControl?.turning ?? 0f;
        var rot = Mathf.Euler(0f, turning, 0f);
        Transform.Rotation = rot;
        // Remembering the heading lets the next speed step see it as unchanged instead of as a new
        // turn.
        lastRot = rot;
        lastTurning = turning;
        if (body is not null) body.Velocity = Vector3.Transform(Vector3.UnitZ, rot) * speed;
        _myspeed = speed;
    }

    /// <summary>
    /// A missing, destroyed or disabled control all count as off.
    /// </summary>
    private bool ControlOn => carControl is not null && carControl.IsAlive() && carControl.Enabled;

    public void Physics_SpeedStep()
    {
        if (body is null || trans is null) return;
        var dt = Time.DeltaTime;
        if (victoryLap)
        {
            // Straight down +Z at 80 percent of the stored speed. _myspeed is not updated on this
            // path, so a car at 100 holds 80 on each step instead of fading to 64 and 51.
            // Returning here also skips the gravity switch and the sound.
            body.Velocity = Vector3.UnitZ * _myspeed * 0.8f;
            return;
        }
        var v = body.Velocity.Length();
        if (ControlOn)
        {
            if (useGravity) SetGravity(false);
            var cap = topSpeed;
            if (catchUp)
            {
                // Behind the mark, the cap rises by 10 and the speed is lifted to at least
                // topSpeed at once. With topSpeed 100, acceleration 20 and dt 0.02, a car at 60
                // goes to 100 and then 100.4. Level or ahead, it settles back to topSpeed. Either
                // way desiredSpeed is overwritten on each step while catchUp is set.
                if (catchUpTo - trans.Position.Z > 0f)
                {
                    desiredSpeed = 1000f;
                    cap = topSpeed + 10f;
                    v = MathF.Max(v, topSpeed);
                }
                else desiredSpeed = topSpeed;
                catchUpTo += topSpeed * dt;
            }
            // The minimum stops the step overshooting: 99.9 with cap 100 gives 100. A speed above
            // the cap but below desiredSpeed drops to the cap in one step. Braking goes by
            // deceleration * dt but not below 30 percent of the cap, so with cap 100 and
            // desiredSpeed 0 the car still rolls at 30.
            if (v < desiredSpeed) v = MathF.Min(MathF.Min(desiredSpeed, cap), v + acceleration * dt);
            else if (v > desiredSpeed) v = MathF.Max(cap * 0.3f, MathF.Max(desiredSpeed, v - deceleration * dt));
            var turning = carControl!.turning;
            // A new speed (traffic keeping its distance) is applied too; an unchanged one rides on as it is.
            if (catchUp || turning != lastTurning || MathF.Abs(v - body.Velocity.Length()) > 1e-3f)
            {
                lastTurning = turning;
                lastRot = Mathf.Euler(0f, turning, 0f);
                trans.Rotation = lastRot;
                // Rotation and velocity come from the same heading, so the car moves where it
                // points and any sideways or vertical velocity is dropped.
                body.Velocity = Vector3.Transform(Vector3.UnitZ, lastRot) * v;
                // skew is a sideways distance per thirtieth of a second: 0.1 with dt 0.02 moves
                // the car 0.06.
                trans.Position += new Vector3(carControl.skew * dt / (1f / 30f), 0f, 0f);
            }
        }
        else if (!useGravity) SetGravity(true);
        carSound?.updateSound(carWear?.gasTankState ?? 1f, v, topSpeed);
        // With the control off, v is still the body's measured speed, so myspeed follows a loose
        // car too.
        _myspeed = v;
    }

    /// <summary>Gravity on means the car is loose (control off): it falls, tumbles and can be pushed.</summary>
    private void SetGravity(bool on)
    {
        // This copy lets the speed step call in only when the state changes. Driven is kept as the
        // opposite of gravity, so the two must be switched together.
        useGravity = on;
        if (body is null) return;
        body.UseGravity = on;
        body.Driven = !on;
    }

    public void Physics_PlaceStep()
    {
        if (trans is null) return;
        if (ControlOn)
        {
            var lp = trans.LocalPosition;
            if (lp.Z != 0f) trans.LocalPosition = new Vector3(lp.X, 0f, lp.Z);
        }
        var gm = GameMode.Instance;
        // Only the player's car recentres the world, since the shift moves everything else with
        // it.
        if (gm is null || !ReferenceEquals(gm.car, this) || trans.Position.Z <= 900f) return;
        var shift = new Vector3(0f, 0f, 800f);
        // From z 905 the car lands at 105. Whatever holds a world position must move by the same
        // shift in this step, or it would jump 800 relative to the car; anything new that stores
        // one needs a call here.
        trans.Position -= shift;
        gm.TransportOutroCar(shift);
        gm.carCam?.Transport(shift);
        SpawnManager.Instance?.Transport(shift);
        RoadGenerator.Instance?.Transport(shift);
        carWear?.Transport(shift);
        ArcadeServices.Cinematics?.Transport(shift);
        // The mark is a world z as well; left behind, it would seem 800 further ahead and set off
        // a needless chase.
        catchUpTo -= 800f;
    }
}
