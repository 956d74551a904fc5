using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The particle frame of fire and shine around the focused control, sized to the control it frames.</summary>
public sealed partial class ButtonSelectedEffect : Behaviour
{
    public Vector2 defaultWidgetScale = new(200f, 80f);
    public ParticleSystem? fire;
    public ParticleSystem? shine;
    public SelectedEffectComponents fireComponents = new();
    public SelectedEffectComponents shineComponents = new();
    public bool fireActive = true;
    public bool shineActive = true;
    public bool disabledEffect;
    public int type = 1;
    [NotCopied] public UIWidget? mainWidget;
    public int minParticle = 100;
    public int maxParticle = 10000;
    public float minEmitterSize = 2f;
    public float maxEmitterSize = 5f;
    public float minParticleSize = 0.04f;
    public float maxParticleSize = 1f;
    public int buttonEffectNumber;

    /// <summary>The visible frame round the control (shown and hidden with the fire), pulsing gently.</summary>
    public UISprite? frame;

    /// <summary>How far the frame reaches out from the control's edges, in interface units.</summary>
    public const int FrameOutset = 16;

    /// <summary>True while fire or shine is showing.</summary>
    public bool enableEffect => (fire.IsAlive() && fire!.SceneObject.ActiveInHierarchy) || (shine.IsAlive() && shine!.SceneObject.ActiveInHierarchy);

    protected override void Start()
    {
        mainWidget = Transform.Parent?.SceneObject.GetComponent<UIWidget>();
        if (mainWidget is null) return;
        float w = mainWidget.width, h = mainWidget.height;
        Fit(fire, fireComponents, w, h);
        Fit(shine, shineComponents, w, h);
        if (frame.IsAlive())
        {
            frame!.SetDimensions(mainWidget.width + 2 * FrameOutset, mainWidget.height + 2 * FrameOutset);
            frame.depth = mainWidget.depth + 6;
            frame.Transform.LocalPosition = new Vector3(mainWidget.localCenter.X, mainWidget.localCenter.Y, 0f);
        }
    }

    protected override void Update()
    {
        if (frame.IsAlive() && frame!.SceneObject.ActiveSelf) frame.alpha = 0.8f + 0.2f * MathF.Sin(Time.UnscaledTime * 5f);
    }

    private void Fit(ParticleSystem? layer, SelectedEffectComponents edges, float w, float h)
    {
        if (!layer.IsAlive()) return;
        var t = layer!.Transform;
        var s = t.LocalScale;
        if (edges.left.IsAlive()) edges.left!.MaxParticles = EffectMaxParticle(s.X);
        if (edges.right.IsAlive()) edges.right!.MaxParticles = EffectMaxParticle(s.X);
        if (edges.buttom.IsAlive()) edges.buttom!.MaxParticles = EffectMaxParticle(s.Y);
        if (edges.top.IsAlive()) edges.top!.MaxParticles = EffectMaxParticle(s.Y);
        t.LocalScale = new Vector3(w / defaultWidgetScale.X * s.X, h / defaultWidgetScale.Y * s.Y, 1f);
    }

    /// <summary>100 particles at a scale of 0.04 or less up to 10,000 at 1 or more.</summary>
    public int EffectMaxParticle(float scale)
    {
        float t = Math.Clamp((scale - minParticleSize) / (maxParticleSize - minParticleSize), 0f, 1f);
        return (int)(minParticle + (maxParticle - minParticle) * t);
    }

    public void EnableEffect(bool autoEnable)
    {
        if (autoEnable && disabledEffect) return;
        disabledEffect = true;
        if (fireActive) Show(fire);
        if (shineActive) Show(shine);
        if (frame.IsAlive()) frame!.SceneObject.SetActive(true);
    }

    private static void Show(ParticleSystem? layer)
    {
        if (!layer.IsAlive()) return;
        layer!.SceneObject.SetActive(true);
        layer.Simulate(2f);
        layer.Play(withChildren: true);
    }

    public void DisableEffect()
    {
        if (fire.IsAlive()) fire!.SceneObject.SetActive(false);
        if (shine.IsAlive()) shine!.SceneObject.SetActive(false);
        if (frame.IsAlive()) frame!.SceneObject.SetActive(false);
        disabledEffect = true;
    }

    /// <summary>Moves the particles on while the game is paused: fire by t, shine by t + 1.</summary>
    public void SimulateEffect(float t)
    {
        if (fireActive && fire.IsAlive())
        {
            fire!.Simulate(t);
            t += 1f;
        }
        if (shineActive && shine.IsAlive()) shine!.Simulate(t);
    }
}
