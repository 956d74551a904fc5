/*
 * Keeps one list of players per engine and steps them from a frame hook. Players add themselves
 * when enabled or played and remove themselves when disabled, which can happen during a pass, so
 * removal only blanks a slot and Run compacts the list afterwards.
 */
using System.Runtime.CompilerServices;

namespace Pitvane.Engine;

/// <summary>Runs the enabled animators and clip players of one engine in the frame's animation phase.</summary>
internal sealed class AnimationSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its engine alive, even though the system
    /// refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<GameEngine, AnimationSystem> Systems = new();

    private readonly GameEngine _engine;
    private readonly List<Behaviour?> _players = new();
    private int _holes;

    private AnimationSystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddFrameHook(FramePhase.Animation, Run);
    }

    public static AnimationSystem For(GameEngine engine) => Systems.GetValue(engine, static e => new AnimationSystem(e));

    public void Add(Behaviour player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    public void Remove(Behaviour player)
    {
        var i = _players.IndexOf(player);
        if (i < 0) return;
        // Blanked rather than removed, so the indices of a pass in progress do not shift and no
        // player is skipped.
        _players[i] = null;
        _holes++;
    }

    private void Run()
    {
        var scaled = _engine.Time.DeltaTime;
        var unscaled = _engine.Time.UnscaledDeltaTime;
        // Players added by events during this pass start next frame.
        var count = _players.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _players[i];
            if (p is null || p.destroyed || !p.IsActiveAndEnabled) continue;
            // A failing player is logged and the rest still run; it stays in the list and is tried
            // again next frame.
            try
            {
                if (p is Animator a) a.Step(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
                else if (p is Animation legacy) legacy.Step(scaled);
            }
            catch (Exception e) { _engine.Log.Write(LogLevel.Error, $"Animation of '{p.owner?.RawName}' failed: {e}"); }
        }
        if (_holes > 0)
        {
            _players.RemoveAll(static p => p is null);
            _holes = 0;
        }
    }
}
