using Pitvane.Engine;

/// <summary>A pick-up on the road (tag "Item", with a trigger): it acts once when the player car drives through.</summary>
public class GameItem : Behaviour
{
    public float change;
    public SceneObject? icon;

    protected virtual void action() { }

    public void onPlayerCarEnter()
    {
        var trigger = Trigger();
        if (trigger is null || !trigger.Enabled) return;
        action();
        trigger.Enabled = false;
    }

    /// <summary>Ready to be taken again (a pick-up placed on the road once more).</summary>
    public void Restore()
    {
        if (Trigger() is { } trigger) trigger.Enabled = true;
    }

    private Collider? Trigger() => GetComponent<Collider>() ?? GetComponentInChildren<Collider>();
}
