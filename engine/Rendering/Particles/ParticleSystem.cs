using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// Emits billboard particles from its object: a rate per second over a duration that may loop, bursts by
/// <see cref="Emit"/>, a cone of start directions, gravity and fading. The simulation runs on scaled frame time with
/// a seeded generator, so a headless run is exactly repeatable. Play and Stop reach child systems too by default.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnAwake = true;

    public bool EmissionEnabled = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    public float StartLifetime = 2f;
    public float StartSpeed = 2f;
    public float StartSize = 0.3f;
    public Color StartColor = Color.white;

    /// <summary>Half-angle in degrees of the cone (around the object's up axis) start directions are drawn from.</summary>
    public float ConeAngle = 25f;

    /// <summary>Multiplier of the world's gravity (9.81 m/s² down).</summary>
    public float GravityModifier;

    /// <summary>Fade to transparent over each particle's life.</summary>
    public bool FadeOut = true;

    public int MaxParticles = 1000;

    /// <summary>Particles live in world space (stay behind when the emitter moves) rather than following it.</summary>
    public bool WorldSpace = true;

    /// <summary>Seed of the generator; the same seed gives the same particles.</summary>
    public int RandomSeed = 1;

    /// <summary>Drawn with it; null uses an additive particle material.</summary>
    public Material? Material;

    [NotCopied] private Particle[] _particles = Array.Empty<Particle>();
    [NotCopied] private int _count;
    [NotCopied] private float _time;
    [NotCopied] private float _emitDebt;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _emitting;
    [NotCopied] private Random? _random;
    [NotCopied] private GraphicsState? _graphics;

    public bool IsPlaying => _playing;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Whether the duration is still running (new particles are being made).</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Seconds since the last Play (wrapping at the duration when looping).</summary>
    public float SimulationTime => _time;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    protected override void Awake()
    {
        _random = new Random(RandomSeed);
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected override void OnEnable()
    {
        _graphics = GameEngine.Current.Graphics;
        _graphics.AddParticles(this);
    }

    protected override void OnDisable() => _graphics?.RemoveParticles(this);

    public void Play(bool withChildren = true)
    {
        // A system whose duration has run out starts over, even while its last particles still fly.
        if (!_playing || !_emitting)
        {
            _time = 0;
            _emitDebt = 0;
        }
        _playing = true;
        _emitting = true;
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting; with <paramref name="clear"/>, the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>Makes room for <paramref name="count"/> live particles now (at most <see cref="MaxParticles"/>), so that a burst later grows nothing.</summary>
    public void ReserveParticles(int count)
    {
        int n = Math.Min(MaxParticles, count);
        if (_particles.Length < n) Array.Resize(ref _particles, n);
    }

    /// <summary>Makes <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> in steps no longer than 1/30 s.</summary>
    public void Simulate(float seconds)
    {
        while (seconds > 0f)
        {
            float step = MathF.Min(seconds, 1f / 30f);
            Step(step);
            seconds -= step;
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        AgeParticles(dt);
        if (!_playing) return;
        if (_emitting && EmissionEnabled && EmissionRate > 0f)
        {
            float emitTime = dt;
            if (!Looping && _time + dt > Duration + 1e-4f) emitTime = MathF.Max(0f, Duration - _time);
            _emitDebt += EmissionRate * emitTime;
            // A hair of slack so float steps that add up to a whole particle make it.
            int n = (int)(_emitDebt + 1e-4f);
            _emitDebt -= n;
            for (int i = 0; i < n; i++) Spawn();
        }
        _time += dt;
        if (_time >= Duration - 1e-4f)
        {
            if (Looping) _time %= MathF.Max(Duration, 1e-3f);
            else _emitting = false;
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    private void AgeParticles(float dt)
    {
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (FadeOut) p.Color.a = StartColor.a * (1f - p.NormalizedAge);
            _particles[w++] = p;
        }
        _count = w;
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        _random ??= new Random(RandomSeed);
        // A direction inside the cone around the emitter's up axis.
        float angle = ConeAngle * Mathf.Deg2Rad * MathF.Sqrt((float)_random.NextDouble());
        float around = (float)_random.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Cos(angle), MathF.Sin(angle) * MathF.Sin(around));
        var t = Transform;
        _particles[_count++] = new Particle
        {
            Position = WorldSpace ? t.Position : Vector3.Zero,
            Velocity = (WorldSpace ? t.TransformDirection(local) : local) * StartSpeed,
            Lifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        var kids = Transform;
        for (int i = 0; i < kids.ChildCount; i++)
        {
            foreach (var p in kids.GetChild(i).SceneObject.GetComponentsInChildren<ParticleSystem>(true))
                action(p);
        }
    }
}
