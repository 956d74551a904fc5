/*
 * Cars are offered through SetBest and withdrawn through ClearBest; Update then moves the one
 * streak object made in Start onto the chosen car, or switches it off when none is left.
 */
using Pitvane.Engine;

/// <summary>Chooses the nearest traffic car ahead in the player's lane as the slipstream's car.</summary>
public sealed class SlipStreamEffectManager : Behaviour
{
    [NotCopied] public SceneObject? slipstream;
    [NotCopied] public Transform? best;
    [NotCopied] public Transform? lastBest;
    [NotCopied] public SceneObject? bestOwner;

    protected override void Start()
    {
        var template = GameMode.Instance?.slipStreamTemplate;
        if (template is null) return;
        slipstream = Instantiate(template, Transform, false);
        slipstream.SetActive(false);
    }

    public void SetBest(Transform t)
    {
        // The smaller Z wins: with best at 50, a car at 40 replaces it, one at 60 does not.
        if (best is null || !best.IsAlive() || best.Position.Z > t.Position.Z) best = t;
    }

    public void ClearBest(Transform t)
    {
        if (ReferenceEquals(best, t)) best = null;
    }

    protected override void Update()
    {
        if (slipstream is null) return;
        if (best is null || !best.IsAlive())
        {
            best = null;
            if (slipstream.ActiveSelf) slipstream.SetActive(false);
            return;
        }
        // Moved before it is switched on, so it never shows at its old place.
        slipstream.Transform.Position = best.Position;
        if (!slipstream.ActiveSelf) slipstream.SetActive(true);
    }
}
