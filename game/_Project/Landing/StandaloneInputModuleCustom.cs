using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// The home scene's input module. It keeps its object across scene loads; when the home scene comes back (after the
/// arcade) the newest module stays and the one kept from before goes, so one event system answers the pointer.
/// The toolkit's module is sealed, so this one stands beside it on the same object.
/// </summary>
public sealed class StandaloneInputModuleCustom : Behaviour
{
    [NotCopied] private StandaloneInputModule? _module;

    protected override void Awake() => _module = GetComponent<StandaloneInputModule>() ?? SceneObject.AddComponent<StandaloneInputModule>();

    protected override void Start()
    {
        foreach (var other in SceneObject.FindObjectsOfType<StandaloneInputModuleCustom>())
            if (!ReferenceEquals(other, this) && other.SceneObject.SurvivesSceneLoads) Destroy(other.SceneObject);
        SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>The module's last pointer event data for a pointer id (none when it has seen no such pointer).</summary>
    public PointerEventData? GetLastPointerEventDataPublic(int id) => _module?.GetLastPointerEventData(id);
}
