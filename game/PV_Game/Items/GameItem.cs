using Pitvane.Engine;

/// <summary>A pick-up on the road (tag "Item", with a trigger): it acts once when the player car drives through.</summary>
public class GameItem : Behaviour
{
    public float change;
    public SceneObject? icon;

    protected virtual void action() { }

    public void onPlayerCarEnter()
    {
        var trigger = GetComponent<Collider>() ?? GetComponentInChildren<Collider>();
        if (trigger is null || !trigger.Enabled) return;
        action();
        trigger.Enabled = false;
    }
}
