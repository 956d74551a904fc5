using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Flow;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Boot;

/// <summary>
/// A headless app on a data folder: the game's editor data and scenes registered, the content addresses pointed at
/// the sample league (or at a closed port), statics reset. <see cref="Boot"/> loads scene 0 as the app does.
/// </summary>
public sealed class BootFixture : IDisposable
{
    public const string ClosedPort = "http://127.0.0.1:9/";

    public BootFixture(string dataPath, string contentUrl, bool offline = false)
    {
        CompanionStatics.Reset();
        Host = new HeadlessHost(dataPath: dataPath, configure: s =>
        {
            s.Set(NetworkConstants.ContentUrlSetting, contentUrl);
            s.Set(NetworkConstants.SiteUrlSetting, contentUrl);
            s.Set(NetworkConstants.PlayerUrlSetting, contentUrl);
        });
        if (offline) Host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
        CompanionScenes.Install(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Engine.Prefs;
    public GameController Root => GameController.Instance;
    public ModeManager? Modes => AppController.Instance.GetManager<ModeManager>();
    public IViewStack? Stack(string name) => Root.ViewManager?[name];

    /// <summary>Loads the boot scene and steps until the menu is ready (or the boot failed); false on neither.</summary>
    public bool Boot() => Boot(CompanionScenes.BootBuildIndex);

    public bool Boot(int buildIndex)
    {
        Host.Engine.Scenes.LoadScene(buildIndex);
        // Downloads from the loopback league take real time, not a fixed number of frames.
        return Host.StepUntil(() => MenuReady || BootFailed, TimeSpan.FromSeconds(90));
    }

    public bool MenuReady => Modes?.CurrentMode is MenuMode { IsReady: true };

    public bool BootFailed => Host.Logged("[BootFlow] The boot flow failed");

    public void Dispose()
    {
        Host.Dispose();
        CompanionStatics.Reset();
    }
}
