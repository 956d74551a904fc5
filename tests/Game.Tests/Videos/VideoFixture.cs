/*
 * Sets up what the video tests need on top of ControlFixture: network settings, a recording
 * browser, the asset and data managers, and the two view stacks that pages look up by name. The
 * constructor's order matters, since the host comes from the control fixture and must exist before
 * the rest is attached to it. Tests then supply videos with SetFeed and show views with Open.
 */
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Controls;

namespace Pitvane.Game.Tests.Videos;

/// <summary>
/// The controls' fixture with the asset and data managers and a recording browser; the site and player
/// addresses point at <paramref name="site"/>.
/// </summary>
public sealed class VideoFixture : IDisposable
{
    private static readonly JsonSerializerOptions Mapper = new() { IncludeFields = true };
    private readonly ControlFixture _controls;

    /// <summary>
    /// The default address is on the loopback interface, so a test that starts no server does not
    /// reach out to the network.
    /// </summary>
    public VideoFixture(string site = "http://127.0.0.1:9/")
    {
        _controls = new ControlFixture(s =>
        {
            s.Set(NetworkConstants.SiteUrlSetting, site);
            s.Set(NetworkConstants.PlayerUrlSetting, site);
        });
        // Property initialisers run before the constructor body, so Browser is already set here.
        Host.Engine.Browser = Browser;
        AppController.Instance.RegisterManager<AssetManager>();
        Data = AppController.Instance.RegisterManager<DataManager>()!;
        // The app root's own stacks: the pages find "Screens" and "Overlays" through it.
        var canvas = new SceneObject("VideoCanvas").AddComponent<Canvas>();
        var views = GameController.Instance.CreateViewManager(canvas);
        Screens = views.AddViewStack<SingleViewStack>("Screens", 0, false)!;
        Overlays = views.AddViewStack<SingleViewStack>("Overlays", 1, true)!;
        Host.Step();
    }

    public HeadlessHost Host => _controls.Host;
    public RecordingWebBrowser Browser { get; } = new();
    public DataManager Data { get; }
    public SingleViewStack Screens { get; }
    public SingleViewStack Overlays { get; }
    public PreferenceStore Prefs => Host.Engine.Prefs;

    /// <summary>
    /// Hands the parsed feed directly to the data manager, with no download involved.
    /// </summary>
    public void SetFeed(string json) => Data.SetNewsArticles(JsonSerializer.Deserialize<NewsArticles>(json, Mapper));

    public T Template<T>(string path) where T : Component => _controls.Load<T>(path);

    public T Open<T>(SingleViewStack stack, T template) where T : View => _controls.Open(stack, template);

    public void Dispose()
    {
        // The view manager goes first, while the host owned by the control fixture still exists.
        GameController.Instance.DestroyViewManager();
        _controls.Dispose();
    }
}
