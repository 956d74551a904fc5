using Pitvane.Engine;

/// <summary>
/// A friend's record on the road: its icon (the friend's face, name and record) appears over it 100 m ahead of
/// the player and goes once the player is 10 m past it.
/// </summary>
public sealed class GameItem_Friend : GameItem
{
    [NotCopied] public bool iconCreated;
    [NotCopied] public EventIcon? eventIcon;

    protected override void Update()
    {
        var gm = GameMode.Instance;
        if (gm is null) return;
        var z = Transform.Position.Z;
        var carZ = gm.CarPos.Z;
        if (!iconCreated && z < carZ + 100f)
        {
            iconCreated = true;
            eventIcon = EventIcon.createEventIcon(icon, Transform.Position, null, Transform);
            if (eventIcon is not null && GetComponent<PopulationGroup>() is { } group)
                eventIcon.changeVisuals(group.FaceTexture, group.FriendName.ToUpperInvariant(), group.Point);
        }
        if (eventIcon.IsAlive() && eventIcon!.SceneObject.ActiveSelf && z < carZ - 10f)
        {
            eventIcon!.Remove();
            eventIcon = null;
        }
    }
}
