using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Base of the paint commands: the car model to paint and the customizer's asset group that image layers are loaded
/// into and kept by. A load that completes after the group was released (the editor closed) is dropped: its assets
/// are released at once and nothing is written to the car.
/// </summary>
public class CarCustomizerCommand : Command
{
    protected readonly CarModel _car;
    protected readonly AssetGroup _group;

    public CarCustomizerCommand(CarModel car, AssetGroup group)
    {
        _car = car ?? throw new ArgumentNullException(nameof(car));
        _group = group ?? throw new ArgumentNullException(nameof(group));
    }

    public virtual void Execute(object data) { }

    /// <summary>Requests the resources into the group; <paramref name="done"/> runs in a later frame unless the editor has gone.</summary>
    protected void Request(string[] paths, Action<Asset[]> done)
    {
        var manager = AppController.Instance.GetManager<AssetManager>();
        if (manager is null)
        {
            Log.Error("[CarCustomizerCommand] there is no asset manager to load " + paths[0] + ".");
            return;
        }
        manager.LoadResourceAssets(paths, _group, assets =>
        {
            if (Dropped(assets)) return;
            done(assets);
        }, null);
    }

    /// <summary>True (and the assets released) when the group or the car is gone.</summary>
    private bool Dropped(Asset[] assets)
    {
        if (!_group.IsDisposed && _car.IsAlive()) return false;
        foreach (var asset in assets) asset.Dispose();
        return true;
    }

    /// <summary>The asset of that path among those a request returned (missing resources are absent).</summary>
    protected static Asset? Find(Asset[] assets, string path)
    {
        foreach (var asset in assets)
            if (string.Equals(asset.Path, path, StringComparison.Ordinal)) return asset;
        return null;
    }

    /// <summary>The scheme and design click, only while the app is in its customizer section (the first-run pick is not).</summary>
    protected static void PlayPaintSound()
    {
        var controller = SceneObject.FindObjectOfType<GameController>();
        if (controller is null || controller.CurrentActiveAppSection != TopMenuBarSections.CUSTOMIZER) return;
        AppController.Instance.GetManager<AudioManager>()?.Play(AssetPaths.Audio.UI_ButtonClick_PaintScheme, "SFX", false, 1f);
    }
}
