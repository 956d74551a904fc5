using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The HUD's size, read by the flying reward icons to turn viewport positions into HUD units.</summary>
public sealed class InGameComponents : Behaviour
{
    public UIWidget? ingameWidget;

    internal static InGameComponents? instance;

    public static InGameComponents? Instance
    {
        get => SceneSingleton.Get(ref instance);
        set => instance = value;
    }

    public float ingameWith => ingameWidget?.width ?? 0f;

    public float ingameHeight => ingameWidget?.height ?? 0f;

    protected override void Awake() => instance = this;

    protected override void Start() => instance ??= this;
}
