using System.Collections;
using Pitvane.Engine;

/// <summary>
/// The loading scene's controller: it takes the pending scene change, forgets the previous scene's singletons,
/// frees memory and loads the target as soon as that is done, running the change's callback right after the request.
/// Without a pending change it loads its own <see cref="levelToLoad"/>.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public int levelToLoad = LevelLoader.MainMenu;

    [NotCopied] public Action? actionCallback;


    protected override void Start() => StartRoutine(LoadSequence());

    private IEnumerator LoadSequence()
    {
        yield return null;
        yield return null;
        CollectLevelLoaderObject();
        CleanUpSingletons();
        yield return null;
        GC.Collect();
        GameEngine.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
        // One frame with the loading scene drawn, then on: a fixed hold here only made every scene change slower.
        yield return null;
        if (!GameEngine.Current.Scenes.IsRegistered(levelToLoad))
        {
            Log.Error($"[LoadingScreen] The scene with build index {levelToLoad} is not part of this build; staying here.");
            yield break;
        }
        SceneManager.LoadScene(levelToLoad);
        var callback = actionCallback;
        actionCallback = null;
        callback?.Invoke();
    }

    /// <summary>Takes the target and callback of the pending change left behind (the level loader) and destroys its object.</summary>
    public void CollectLevelLoaderObject()
    {
        foreach (var b in SceneObject.FindObjectsOfType<Behaviour>())
        {
            if (b is not ILevelLoadCarrier carrier || !b.IsAlive()) continue;
            levelToLoad = carrier.levelToLoad;
            actionCallback = carrier.actionCallback;
            Destroy(b.SceneObject);
            return;
        }
    }

    /// <summary>Clears the static instance references of the arcade's per-scene singletons, so the next scene finds its own.</summary>
    public static void CleanUpSingletons()
    {
        CarClasses.instance = null;
        MainMenuComponents.ClearInstance();
        Missions.instance = null;
        Profile._Instance = null;
        MessagePanelController.Instance = null;
        InGameComponents.Instance = null;
        GameComponents.Instance = null;
        GameMode.instance = null;
        RoadGenerator.Instance = null;
        IngameGUI.Instance = null;
        SpawnManager.Instance = null;
        FuelSignArrowsController.Instance = null;
        GUIRoot.Instance = null;
        MissionDoneContainerLevelUpAnimation.Instance = null;
        BuyPanelController.Instance = null;
        foreach (var clear in s_more) clear();
    }

    private static readonly List<Action> s_more = new();

    /// <summary>Adds a singleton of another part to the clean-up (once per process; the clear runs after those above).</summary>
    public static void AlsoClear(Action clear)
    {
        ArgumentNullException.ThrowIfNull(clear);
        if (!s_more.Contains(clear)) s_more.Add(clear);
    }
}
