using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The race's flying reward icons: a picture from the arcade atlas on a texture widget (so a friend's face can
/// replace it) with the two empty labels "Container/text" and "Container/title". Coins fly to the coin counter
/// (bottom right, with the coin sound), hits and repairs to the damage gauge, fuel to the fuel gauge; a friend's
/// marker stays over its spot on the road.
/// </summary>
[ResourceBuilder(OvertakePath)]
[ResourceBuilder(NearMissPath)]
[ResourceBuilder(HitAndRunPath)]
[ResourceBuilder(FlipOverPath)]
[ResourceBuilder(FuelPath)]
[ResourceBuilder(RepairPath)]
[ResourceBuilder(FriendPath)]
internal static class EventIconTemplates
{
    public const string OvertakePath = "PV_Game/UI/Icons/Overtake";
    public const string NearMissPath = "PV_Game/UI/Icons/NearMiss";
    public const string HitAndRunPath = "PV_Game/UI/Icons/HitAndRun";
    public const string FlipOverPath = "PV_Game/UI/Icons/FlipOver";
    public const string FuelPath = "PV_Game/UI/Icons/Fuel";
    public const string RepairPath = "PV_Game/UI/Icons/Repair";
    public const string FriendPath = "PV_Game/UI/Icons/Friend";

    public static object Build(string path) => path switch
    {
        OvertakePath => Icon("Overtake Icon", ArcadeStyle.CoinIcon, null, 64, EventIcon.TargetCorner.BottomRight),
        NearMissPath => Icon("NearMiss Icon", ArcadeStyle.CoinIcon, null, 84, EventIcon.TargetCorner.BottomRight),
        HitAndRunPath => Icon("HitAndRun Icon", "icon_damage", ArcadeStyle.SignalOrange, 72, EventIcon.TargetCorner.TopRight),
        FlipOverPath => Icon("FlipOver Icon", "icon_damage", ArcadeStyle.SignalOrange, 72, EventIcon.TargetCorner.TopRight),
        FuelPath => Icon("Fuel Icon", "icon_fuel", ArcadeStyle.TrackYellow, 64, EventIcon.TargetCorner.TopLeft),
        RepairPath => Icon("Repair Icon", "mission_icon_repair", ArcadeStyle.GoGreen, 72, EventIcon.TargetCorner.TopRight),
        FriendPath => Friend(),
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "not an event icon"),
    };

    private static SceneObject Icon(string name, string picture, Color32? tint, int size, EventIcon.TargetCorner corner)
    {
        var root = SceneObject.CreateTemplate(name);
        var frame = root.AddComponent<UIWidget>();
        frame.SetDimensions(size, size);
        frame.depth = 40;
        root.AddComponent<EventIcon>().targetCorner = corner;
        var atlas = ArcadeUI.Atlas;
        var o = ArcadeUI.Node(root, "Texture");
        var texture = o.AddComponent<UITexture>();
        texture.mainTexture = atlas.texture;
        if (atlas.GetSprite(picture) is { } sprite) texture.uvRect = atlas.UvOf(sprite);
        texture.SetDimensions(size, size);
        texture.depth = 41;
        if (tint is { } c) texture.color = c;
        var container = ArcadeUI.Widget(root, "Container", size * 3, size, 0, 0, 42);
        ArcadeUI.Label(container.SceneObject, "text", "", ArcadeStyle.BodySize, size * 3, 30, 0, -size * 0.5f - 16f, 43, bold: true);
        ArcadeUI.Label(container.SceneObject, "title", "", ArcadeStyle.BodySize, size * 3, 30, 0, size * 0.5f + 16f, 43, ArcadeStyle.TrackYellow, bold: true);
        return root;
    }

    /// <summary>A friend's record on the road: the face over the name and the record, held over the marker.</summary>
    private static SceneObject Friend() => Icon("Friend Icon", "mission_icon_overtake", null, 80, EventIcon.TargetCorner.StaysInPlace);
}
