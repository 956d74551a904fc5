namespace Pitvane.Engine;

/// <summary>Points in the frame where engine systems hook in (see <see cref="GameEngine.RunFrame"/>).</summary>
public enum FramePhase
{
    /// <summary>After input is polled, before the fixed steps: web requests complete here.</summary>
    EarlyUpdate,
    /// <summary>After each fixed step's FixedUpdate: the physics step.</summary>
    FixedStep,
    /// <summary>After Update and routines: animators and tweens.</summary>
    Animation,
    /// <summary>After deferred destroys and scene loads: UI layout settles.</summary>
    Layout,
    /// <summary>Drawing.</summary>
    Render,
    /// <summary>After end-of-frame routines: audio mixing, presenting.</summary>
    Present,
}
