namespace Pitvane.Engine;

/// <summary>
/// The camera's glow effect: while enabled, glow materials ("Vehicle/Glow") shine at <see cref="Intensity"/>;
/// disabled, they draw nothing. It sets the global "_GlowEffect" that those shaders multiply by.
/// </summary>
public sealed class GlowEffect : Behaviour
{
    private static readonly int EffectId = Shader.PropertyToID(VehicleShaderNames.GlowEffectGlobal);

    /// <summary>Overall strength of every glow while the effect is on.</summary>
    public float Intensity = 1f;

    protected override void OnEnable() => GameEngine.Current.Graphics.Globals.SetFloat(EffectId, Intensity);

    protected override void Update() => GameEngine.Current.Graphics.Globals.SetFloat(EffectId, Intensity);

    protected override void OnDisable() => GameEngine.Current.Graphics.Globals.SetFloat(EffectId, 0f);

    /// <summary>The glow strength glow shaders see now (0 while no effect is on).</summary>
    public static float Current => GameEngine.Current.Graphics.Globals.GetFloat(EffectId);
}
