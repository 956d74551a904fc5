using Pitvane.Engine;

/// <summary>One road piece variant of a 200 m slot, with its roadside sign and night flares.</summary>
public sealed class Road : Behaviour
{
    public Texture? shadowMap;
    public SceneObject? sideSign;
    public SceneObject? fakeFlare;

    public void EnableFakeFlares(bool flaresEnabled)
    {
        if (fakeFlare is null) return;
        foreach (var r in fakeFlare.GetComponentsInChildren<Renderer>(true)) r.Enabled = flaresEnabled;
    }
}
