/*
 * Checks how the asset manager keeps groups, loads packaged resources and disposes what it holds.
 * EnforceAssetLoad and FindAssetInGroup answer within the call, while the LoadResource methods
 * queue a request that completes as the host steps through frames. Tests of the queued kind
 * therefore step until a callback has fired, and read the shared Journal where the order of
 * callbacks matters. The resources they name are those registered by the base class, so any other
 * path, such as Nope/Missing, stands for a missing one.
 */
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Assets;

/// <summary>
/// xUnit builds a new instance for each test, so each one starts with a newly registered manager
/// and an empty Journal.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AssetManagerTests : AssetTestBase
{
    /// <summary>
    /// GetAssetGroup maps any casing of the master name to the one master group, which is not
    /// listed in Groups. FindAssetInGroup compares exactly, so "master" finds nothing and is
    /// logged.
    /// </summary>
    [Fact]
    public void Any_letter_case_of_master_names_the_master_group_but_the_finder_keeps_case()
    {
        Assert.Same(Manager.MasterGroup, Manager.GetAssetGroup("MASTER"));
        Assert.Same(Manager.MasterGroup, Manager.GetAssetGroup("master"));
        Assert.Empty(Manager.Groups);

        Assert.Null(Manager.FindAssetInGroup("master", "Data/Greeting", true));
        Assert.True(Host.Logged("FindAssetInGroup could not find an AssetGroup in the AssetManager with the name 'master'."));

        // Nothing has loaded this path yet; the true argument makes the finder load it and store
        // it in the group.
        var found = Manager.FindAssetInGroup("Master", "Data/Greeting", true);
        Assert.IsType<TextAsset>(found!.Data);
        Assert.Same(found, Manager.MasterGroup.GetAsset("Data/Greeting"));
    }

    /// <summary>
    /// Empty arguments are logged and answered with null here, while GetAssetGroup throws on an
    /// empty name.
    /// </summary>
    [Fact]
    public void The_finder_reports_empty_arguments_and_gives_stored_assets_without_reloading()
    {
        Assert.Null(Manager.FindAssetInGroup("", "x", false));
        Assert.True(Host.Logged("FindAssetInGroup cannot take a null or empty 'groupName' argument."));
        Assert.Null(Manager.FindAssetInGroup("G", "", false));
        Assert.True(Host.Logged("FindAssetInGroup cannot take a null or empty 'path' argument."));

        var stored = Manager.EnforceAssetLoad("G", "Data/Greeting");
        Assert.Same(stored, Manager.FindAssetInGroup("G", "Data/Greeting", false));
        // With true the finder loads again even though the path is stored, and the new asset takes
        // the old one's place.
        var reloaded = Manager.FindAssetInGroup("G", "Data/Greeting", true);
        Assert.NotSame(stored, reloaded);
        Assert.Same(reloaded, Manager.GetAssetGroup("G").GetAsset("Data/Greeting"));
    }

    /// <summary>
    /// Apart from the master name, group names are case-sensitive. Disposing a group also frees its
    /// name, so the next request for it builds a new, empty group instead of returning the disposed
    /// one.
    /// </summary>
    [Fact]
    public void Groups_are_made_on_first_use_and_a_disposed_name_gets_a_fresh_group()
    {
        var menu = Manager.GetAssetGroup("MenuModeGroup");
        Assert.Same(menu, Manager.GetAssetGroup("MenuModeGroup"));
        Assert.NotSame(menu, Manager.GetAssetGroup("menumodegroup"));
        Manager.EnforceAssetLoad("MenuModeGroup", "UI/Screens/TestScreen");

        menu.Dispose();

        Assert.True(menu.IsDisposed);
        var again = Manager.GetAssetGroup("MenuModeGroup");
        Assert.NotSame(menu, again);
        Assert.Empty(again.Assets);
        Assert.Throws<ArgumentNullException>(() => Manager.GetAssetGroup(""));
    }

    /// <summary>
    /// The master group ignores Dispose: it stays usable and its assets stay loaded.
    /// </summary>
    [Fact]
    public void Disposing_the_master_group_leaves_its_assets_in_place()
    {
        var asset = Manager.EnforceAssetLoad("Master", "Data/Greeting");

        Manager.MasterGroup.Dispose();

        Assert.False(Manager.MasterGroup.IsDisposed);
        Assert.Same(asset, Manager.MasterGroup.GetAsset("Data/Greeting"));
        Assert.False(asset.IsDisposed);
    }

    /// <summary>
    /// The missing path leaves neither a null slot in the result nor an entry in the group, so
    /// three paths give two assets in the order they were queued.
    /// </summary>
    [Fact]
    public void A_batch_with_a_missing_resource_completes_with_the_others_in_queue_order()
    {
        var results = new List<Asset[]>();
        var progress = new List<float>();
        var group = Manager.GetAssetGroup("MenuModeGroup");

        Assert.True(Manager.LoadResourceAssets(new[] { "UI/Screens/TestScreen", "Nope/Missing", "Data/Greeting" }, group, Record(results), RecordProgress(progress)));
        // Nothing is delivered inside the queueing call itself; the callback needs at least one
        // step.
        Assert.Empty(results);

        Assert.True(Host.StepUntil(() => results.Count > 0, 10));

        var assets = Assert.Single(results);
        Assert.Equal(new[] { "UI/Screens/TestScreen", "Data/Greeting" }, assets.Select(a => a.Path));
        Assert.IsType<SceneObject>(assets[0].Data);
        // A queued load unwraps a text resource to its string, whereas EnforceAssetLoad hands out
        // the TextAsset object.
        Assert.Equal("hello", assets[1].Data);
        // One report per frame of waiting; 100 in the frame of completion, before the completion callback.
        Assert.Equal(new[] { "progress 100", "completed" }, Journal.TakeLast(2));
        // The raw values are checked because the Journal rounds to two decimals, where 99.996
        // would already read as 100.
        Assert.All(progress.SkipLast(1), p => Assert.InRange(p, 0f, 99.99f));
        Assert.Equal(2, group.Assets.Length);
        Assert.Equal(0, Manager.QueuedRequestCount);
        Assert.DoesNotContain(Host.Messages, m => m.Message.Contains("Nope/Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_is_reported_in_every_frame_the_request_is_queued()
    {
        var progress = new List<float>();
        var results = new List<Asset[]>();
        Manager.LoadResourceAssets(new[] { "Data/Greeting", "Audio/SFX/Click" }, Record(results), RecordProgress(progress));

        int frames = 0;
        // The frame limit ends the loop if the batch never completes, so the test fails on the
        // result count instead of hanging.
        while (results.Count == 0 && frames < 10)
        {
            Host.Step();
            frames++;
        }

        Assert.Single(results);
        // The frame of completion reports too, so steps and reports match one to one.
        Assert.Equal(frames, progress.Count);
        Assert.Equal(100f, progress[^1]);
    }

    /// <summary>
    /// The result holds both loads, but a group keeps one asset per path, so the second replaces
    /// the first there.
    /// </summary>
    [Fact]
    public void A_repeated_resource_path_is_loaded_twice_and_the_later_asset_is_kept()
    {
        var results = new List<Asset[]>();
        Manager.LoadResourceAssets(new[] { "Data/Greeting", "Data/Greeting" }, Record(results), null);

        Assert.True(Host.StepUntil(() => results.Count > 0, 10));

        var assets = results[0];
        Assert.Equal(2, assets.Length);
        Assert.NotSame(assets[0], assets[1]);
        Assert.Same(assets[1], Manager.MasterGroup.GetAsset("Data/Greeting"));
        Assert.True(Host.Logged("Encountered a duplicate path entry: Data/Greeting"));
    }

    /// <summary>
    /// A text resource without characters comes as an empty byte array, so code that expects a
    /// string must allow for this type.
    /// </summary>
    [Fact]
    public void An_empty_text_resource_is_delivered_as_its_bytes()
    {
        var results = new List<Asset[]>();
        Manager.LoadResourceAssets(new[] { "Data/Empty" }, Record(results), null);
        Assert.True(Host.StepUntil(() => results.Count > 0, 10));
        Assert.Equal(Array.Empty<byte>(), Assert.IsType<byte[]>(results[0][0].Data));
    }

    /// <summary>
    /// A missing resource still calls back, with null. The flag is reset before the second load so
    /// that the wait can't end on the first callback.
    /// </summary>
    [Fact]
    public void The_one_path_form_gives_none_for_a_missing_resource()
    {
        Asset? got = null;
        bool called = false;
        Manager.LoadResourceAsset("Nope/Missing", Manager.MasterGroup, a => { called = true; got = a; }, null);
        Assert.True(Host.StepUntil(() => called, 10));
        Assert.Null(got);

        called = false;
        Manager.LoadResourceAsset("Audio/SFX/Click", Manager.MasterGroup, a => { called = true; got = a; }, null);
        Assert.True(Host.StepUntil(() => called, 10));
        Assert.IsType<AudioClip>(got!.Data);
    }

    /// <summary>
    /// For a scene template, CastTo returns the object itself or a component found on it, here
    /// ScreenProbe but no AudioSource. Other data is only matched by its own type, so a TextAsset
    /// is not turned into its string. After Dispose the data is gone and each cast gives null.
    /// </summary>
    [Fact]
    public void CastTo_gives_the_template_its_component_or_the_data()
    {
        var screen = Manager.EnforceAssetLoad("G", "UI/Screens/TestScreen");
        var text = Manager.EnforceAssetLoad("G", "Data/Greeting");

        Assert.Same(screen.Data, screen.CastTo<SceneObject>());
        Assert.NotNull(screen.CastTo<ScreenProbe>());
        Assert.Null(screen.CastTo<AudioSource>());
        Assert.Same(text.Data, text.CastTo<TextAsset>());
        Assert.Null(text.CastTo<string>());

        screen.Dispose();
        Assert.Null(screen.CastTo<SceneObject>());
        Assert.Null(screen.CastTo<ScreenProbe>());
        Assert.Null(screen.Data);
    }

    /// <summary>
    /// EnforceAssetLoad returns an asset even when the resource is missing, with null Data, and the
    /// group keeps it. Validation picks out such assets, disposes them, queues their paths again
    /// and returns those paths. Data/Greeting has its data and is left alone.
    /// </summary>
    [Fact]
    public void A_forced_load_of_a_missing_resource_holds_none_and_validation_loads_it_again()
    {
        var group = Manager.GetAssetGroup("MenuModeGroup");
        var missing = Manager.EnforceAssetLoad("MenuModeGroup", "Data/Later");
        Manager.EnforceAssetLoad("MenuModeGroup", "Data/Greeting");
        Assert.Null(missing.Data);
        Assert.Empty(Manager.ValidateAssetGroup(Manager.GetAssetGroup("Other"), _ => { }, null));

        // Registered only after the failed load, so the reload queued by the validation is the
        // first to find it.
        Host.Engine.Resources.Register("Data/Later", () => new TextAsset("Later", "now here"));
        var results = new List<Asset[]>();
        var paths = Manager.ValidateAssetGroup(group, Record(results), null);

        Assert.Equal(new[] { "Data/Later" }, paths);
        Assert.True(missing.IsDisposed);
        Assert.True(Host.StepUntil(() => results.Count > 0, 10));
        Assert.Equal("now here", group.GetAsset("Data/Later")!.Data);
    }

    /// <summary>
    /// The stale asset is disposed before the null callback throws, so a caller that catches the
    /// exception finds it already gone.
    /// </summary>
    [Fact]
    public void Validation_disposes_stale_assets_before_failing_on_an_absent_callback()
    {
        var stale = Manager.EnforceAssetLoad("G", "Nope/Missing");
        Assert.Throws<ArgumentNullException>(() => Manager.ValidateAssetGroup(Manager.GetAssetGroup("G"), null!, null));
        Assert.True(stale.IsDisposed);
    }

    /// <summary>
    /// Both assets share one path, and the second load has taken the group's entry. An asset's
    /// Dispose removes that entry only while the entry is still the asset itself, so disposing the
    /// first leaves the second stored.
    /// </summary>
    [Fact]
    public void A_replaced_asset_cannot_remove_the_one_that_replaced_it()
    {
        var group = Manager.GetAssetGroup("G");
        var first = Manager.EnforceAssetLoad("G", "Data/Greeting");
        var second = Manager.EnforceAssetLoad("G", "Data/Greeting");

        first.Dispose();

        Assert.Same(second, group.GetAsset("Data/Greeting"));
        second.Dispose();
        Assert.False(group.Contains("Data/Greeting"));
    }

    /// <summary>
    /// Dispose on an asset also takes it out of its group, so the group never hands out a disposed
    /// one. GetAsset then logs and returns null, and GetAssets puts null in the path's position.
    /// </summary>
    [Fact]
    public void An_asset_disposed_by_its_user_leaves_its_group()
    {
        var group = Manager.GetAssetGroup("G");
        var a = Manager.EnforceAssetLoad("G", "Data/Greeting");
        Assert.Same(a, group.AddAsset(a)); // adding the same asset again changes nothing

        a.Dispose();

        Assert.False(group.Contains("Data/Greeting"));
        Assert.Null(group.GetAsset("Data/Greeting"));
        Assert.True(Host.Logged("This AssetGroup does not have a loaded Asset with the path 'Data/Greeting'."));
        Assert.Equal(new Asset?[] { null }, group.GetAssets(new[] { "Data/Greeting" }));
        Assert.Throws<ArgumentNullException>(() => group.Contains(""));
        Assert.Throws<ArgumentNullException>(() => group.AddAsset(null!));
    }

    /// <summary>
    /// ShouldDestroy decides the clean-up: the clip made at run time is destroyed, while the
    /// packaged clip is handed back to the engine's resources and unloaded there.
    /// </summary>
    [Fact]
    public void Disposing_a_group_destroys_objects_made_at_load_and_returns_packaged_ones()
    {
        var group = Manager.GetAssetGroup("G");
        var made = group.AddAsset(new Asset("runtime", AudioClip.Create("Made", new float[] { 0f }, 1, 8000)) { ShouldDestroy = true });
        var clip = (AudioClip)made.Data!;
        var packaged = Manager.EnforceAssetLoad("G", "Audio/SFX/Click");
        int disposing = 0;
        group.Disposing += g => { Assert.Same(group, g); disposing++; };

        group.Dispose();
        // The step lets the frame carry out the destruction before IsAlive is read.
        Host.Step();

        Assert.Equal(1, disposing);
        Assert.True(made.IsDisposed && packaged.IsDisposed);
        Assert.False(clip.IsAlive());
        Assert.False(Host.Engine.Resources.IsLoaded("Audio/SFX/Click"));
        Assert.Empty(group.Assets);
        group.Dispose(); // once only
        Assert.Equal(1, disposing);
    }

    /// <summary>
    /// Named groups are disposed and dropped from the list, but assets in the master group outlive
    /// the manager's disposal.
    /// </summary>
    [Fact]
    public void Disposing_the_manager_disposes_the_named_groups()
    {
        var g1 = Manager.GetAssetGroup("A");
        var g2 = Manager.GetAssetGroup("B");
        var master = Manager.EnforceAssetLoad("Master", "Data/Greeting");

        Manager.Dispose();

        Assert.True(g1.IsDisposed && g2.IsDisposed);
        Assert.Empty(Manager.Groups);
        Assert.False(master.IsDisposed);
    }

    /// <summary>
    /// The whole list is checked before anything is queued: a valid first entry followed by an
    /// empty path or a relative address leaves no request behind, as the two counts at the end
    /// confirm.
    /// </summary>
    [Fact]
    public void Queueing_checks_its_arguments_and_queues_nothing_on_a_fault()
    {
        var none = Assert.Throws<ArgumentNullException>(() => Manager.LoadResourceAssets(Array.Empty<string>(), _ => { }, null));
        Assert.Equal("resourcePaths", none.ParamName);
        var noCallback = Assert.Throws<ArgumentNullException>(() => Manager.LoadResourceAssets(new[] { "a" }, null!, null));
        // Only the start is compared, because ArgumentNullException appends the parameter name to
        // its message.
        Assert.StartsWith("You must supply a callback to be notified for when the assets have finished loading.", noCallback.Message);
        Assert.Throws<ArgumentNullException>(() => Manager.LoadResourceAssets(new[] { "a" }, null!, _ => { }, null));
        var empty = Assert.Throws<ArgumentException>(() => Manager.LoadResourceAssets(new[] { "Data/Greeting", "" }, _ => { }, null));
        Assert.Equal("The 'paths' array contains a null or empty entry.", empty.Message);
        var relative = Assert.Throws<ArgumentException>(() =>
            Manager.DownloadAssets(new[] { new Uri("http://127.0.0.1/a.png"), new Uri("b.png", UriKind.Relative) }, _ => { }, null));
        Assert.StartsWith("Encountered an invalid Uri within AssetManager's DownloadAssets. Check your list of Uris.", relative.Message);
        Assert.Throws<ArgumentNullException>(() => Manager.LoadAssetsFromDisk(null!, _ => { }, null));
        Assert.Throws<ArgumentNullException>(() => Manager.LoadAssetFromDisk("", Manager.MasterGroup, _ => { }, null));
        Assert.Throws<ArgumentNullException>(() => Manager.LoadAssetFromDisk("x.png", Manager.MasterGroup, null!, null));

        Assert.Equal(0, Manager.QueuedRequestCount);
        Assert.Equal(0, Host.Engine.Net.ActiveCount);
    }

    /// <summary>
    /// A request queued from inside a callback is picked up by the pass that is still running, so
    /// code that walks the queue must cope with it growing.
    /// </summary>
    [Fact]
    public void A_callback_may_queue_a_request_that_is_evaluated_in_the_same_pass()
    {
        var results = new List<Asset[]>();
        Manager.LoadResourceAssets(new[] { "Data/Greeting" }, _ =>
        {
            Journal.Add("first");
            // Already loaded by the engine: its async load still waits for the next frame.
            Manager.LoadResourceAssets(new[] { "Data/Greeting" }, Record(results), RecordProgress(new List<float>()));
        }, null);

        Assert.True(Host.StepUntil(() => Journal.Count > 0, 10));
        // The second request was evaluated in the pass that queued it: it reported at once.
        Assert.Equal("first", Journal[0]);
        // Index 1 exists only if the new request has reported within the same step; one frame
        // later would be too late for this check.
        Assert.StartsWith("progress", Journal[1]);
        Assert.True(Host.StepUntil(() => results.Count > 0, 10));
    }
}
