using Pitvane.Engine;

/// <summary>The arcade profile; it loads the saved profile when it is instantiated.</summary>
[ResourceBuilder("PV_Game/PlayerProfile")]
internal static class PlayerProfileTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("PlayerProfile");
        root.AddComponent<Profile>();
        return root;
    }
}
