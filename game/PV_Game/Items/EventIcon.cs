using System.Numerics;
using Pitvane.Engine;

/// <summary>A reward icon that flies from the road to a corner of the HUD and hands its loot to the race on arrival.</summary>
public sealed class EventIcon : Behaviour
{
    public enum TargetCorner { TopLeft = 0, TopRight = 1, BottomLeft = 2, BottomRight = 3, StaysInPlace = 4 }

    public static float TIMETOLIVE = 0.4f;

    [NotCopied] public Loot? loot;
    public TargetCorner targetCorner = TargetCorner.TopRight;
    [NotCopied] public bool lootGiven;
    [NotCopied] public Transform? sourcePosition;
    [NotCopied] public float lifeTime;

    /// <summary>
    /// Makes the icon. Until the HUD's moving-elements panel exists there is nothing to fly on, so the loot is
    /// handed over at once.
    /// </summary>
    public static EventIcon? createEventIcon(SceneObject? template, Vector3 worldPosition, Loot? loot, Transform? sourcePosition)
    {
        var gm = GameMode.Instance;
        if (loot is not null) gm?.giveLootByMilestone(loot);
        return null;
    }
}
