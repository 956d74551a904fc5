/*
 * Runs the vehicle choice screen inside an offline app and follows a pick through its effects:
 * logos, names, series badge, 3D models, veils, engine sounds and the hand-over to the editor.
 * Open waits for the landing screen, prepares a cached badge, pushes the screen and waits for its
 * models; Pick then clicks a grid item. Most effects build up over frames, so the tests step the
 * host until a state is reached. One test skips Open's waiting to pick before the models exist.
 */
using Mireth.Project;
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Customizer;

[Collection(ContentStoreCollection.Name)]
public sealed class CarCustomizerHomeTests : IDisposable
{
    private readonly OfflineApp _app = new();

    public void Dispose() => _app.Dispose();

    private HeadlessHost Host => _app.App.Host;

    private CarCustomizerHome Open(bool waitForModels = true)
    {
        _app.WaitFor<LandingScreen>();
        // The first make's series badge is in the image cache; the content has no make 2 or 3.
        var badge = new Texture2D(32, 16);
        badge.Fill(new Color32(200, 30, 30, 255));
        // Model ids start at 0 and make ids at 1, so this file belongs to pick 0. It has to be on
        // disk before that pick looks for its badge.
        var path = AssetConstants.SeriesImages.SeriesCachePath(1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, badge.EncodeToPNG());
        var template = GameController.Instance.GetAsset<CarCustomizerHome>("MenuModeGroup", "UI/Screens/CarCustomizerHome")!;
        _app.Screens.Push(template);
        var home = _app.WaitFor<CarCustomizerHome>();
        // The screen is ready before its models are, because they come from a scene that loads
        // separately; picks that check a model's movement need this wait.
        if (waitForModels) Assert.True(Host.StepUntil(() => home.HasModels, 120), "the models were not found");
        return home;
    }

    /// <summary>
    /// Fades close in on their target step by step, so comparing for exact equality would be too
    /// strict.
    /// </summary>
    private static bool Near(float a, float b) => Math.Abs(a - b) < 0.002f;

    /// <summary>
    /// Goes through the grid item's own click handler, so the path from the item to the screen is
    /// covered too.
    /// </summary>
    private static void Pick(CarCustomizerHome home, int id) => ((ButtonGridControlItem)home._carGrid![id]!).OnInteractiveButtonClicked();

    /// <summary>
    /// Single throws if no model or more than one carries the id, so each lookup also checks that
    /// ids are unique in the scene.
    /// </summary>
    private static CarModel Model(int id) => SceneObject.FindObjectsOfType<CarModel>(true).Single(m => m.CarModelID == id);

    [Fact]
    public void A_pick_lights_its_makes_logo_and_names_and_brings_its_model_forward_while_the_others_go_back()
    {
        var home = Open();
        Assert.False(home._select!.SceneObject.ActiveSelf);
        Pick(home, 0);
        // These are the target values and change at the pick itself; the drawn alphas in _logos
        // follow over later frames.
        Assert.Equal(new[] { 1f, 0.25f, 0.25f }, home.LogoAlphas);
        Assert.True(home._select.SceneObject.ActiveSelf && home._select.Interactable);
        Assert.Equal(("ARROW", "MOTORS"), (home._firstName!.Value, home._lastName!.Value));
        Assert.True(home._series!.SceneObject.ActiveSelf && home._series.Sprite is not null, "the series badge shows");
        // Each frame the logos move a sixth of the way to their targets.
        float before = home._logos[1].Alpha;
        Host.Step();
        // An alpha of 1 would fall to 0.875 in one frame, as a sixth of the 0.75 distance is
        // 0.125. The step depends on the frame count and not on elapsed time.
        Assert.Equal(before + (0.25f - before) / 6f, home._logos[1].Alpha, 4);
        Assert.True(Host.StepUntil(() => Model(0).IsSelected, 60));
        Assert.Equal(-0.5f, Model(0).Transform.LocalPosition.X, 3);
        // The models not chosen dim behind their veils; the chosen one stays clear.
        var fade = home.FadeOutControl!;
        Assert.True(Host.StepUntil(() => fade.TintOf(0).a < 0.001f && Near(fade.TintOf(1).a, 0.3f) && Near(fade.TintOf(2).a, 0.3f), 120),
            $"tints {fade.TintOf(0).a} {fade.TintOf(1).a} {fade.TintOf(2).a}");

        // Make 2 is not in the content: the names stay, the badge hides, the store logs it.
        Pick(home, 1);
        Assert.Equal(new[] { 0.25f, 1f, 0.25f }, home.LogoAlphas);
        Assert.Equal(("ARROW", "MOTORS"), (home._firstName.Value, home._lastName.Value));
        Assert.False(home._series.SceneObject.ActiveSelf);
        Assert.True(Host.Logged("[DataManager] - TryGetMake(2) failed because of exception: "));
        Assert.True(Host.StepUntil(() => !Model(0).IsSelected && Model(1).IsSelected, 60));
        // A chosen model stands at minus 0.5 on X, and one that has gone back is at zero or
        // beyond.
        Assert.True(Model(0).Transform.LocalPosition.X >= 0f);
        Assert.True(Host.StepUntil(() => Near(fade.TintOf(0).a, 0.3f) && fade.TintOf(1).a < 0.001f, 120));
    }

    [Fact]
    public void The_engine_blips_then_idles_after_half_the_blip_and_a_new_pick_or_leaving_stops_the_idle()
    {
        var home = Open();
        Pick(home, 2);
        var rev = home.CarRev;
        Assert.NotNull(rev);
        Assert.Equal("UI_ButtonClick_VehicleSelect_F150", rev!.Clip!.Name);
        Assert.True(home.IdlePending);
        float half = rev.Clip.Length * 0.5f;
        float started = Time.SinceStart;
        Assert.True(Host.StepUntil(() => home.CarIdle is not null, 300));
        // The idle can only start on a frame, so the window allows for some lateness. For a blip
        // of two seconds it is due at 1 second and accepted from 0.95 to 1.1.
        Assert.InRange(Time.SinceStart - started, half - 0.05f, half + 0.1f);
        var idle = home.CarIdle!;
        Assert.True(idle.IsPlaying && idle.Loop);
        Assert.Equal("Vehicle_Idle_LOOP", idle.Clip!.Name);

        // The same model again changes nothing; another stops the idle and waits for its own blip's half.
        Pick(home, 2);
        Assert.Same(idle, home.CarIdle);
        Pick(home, 0);
        // The stopped source may at once take the new blip: what matters is that the loop no longer sounds.
        Assert.False(idle.IsPlaying && idle.Clip?.Name == "Vehicle_Idle_LOOP");
        Assert.Null(home.CarIdle);
        Assert.True(home.IdlePending);
        Assert.True(rev.IsPlaying || rev.Time == 0f, "the previous blip is not cut short");

        // Leaving before the idle starts: nothing starts later.
        home.OnSelectClicked();
        _app.WaitFor<CarCustomizerScreen>();
        // The screen may already be destroyed once the editor is up, so its sound state is read
        // only while it is alive.
        Assert.False(home.IsAlive() && home.IdlePending);
        // Sixty more steps give a start that was not cancelled the chance to show itself.
        Host.Step(60);
        Assert.False(home.IsAlive() && home.CarIdle is not null);
    }

    [Fact]
    public void A_pick_before_the_scene_has_loaded_brings_the_model_forward_once_it_is_there()
    {
        _app.WaitFor<LandingScreen>();
        var template = GameController.Instance.GetAsset<CarCustomizerHome>("MenuModeGroup", "UI/Screens/CarCustomizerHome")!;
        // Picked in the frame the screen is made, long before its scene is in.
        var home = (CarCustomizerHome)_app.Screens.Push(template)!;
        Assert.False(home.HasModels);
        home.OnGridItemClicked(home._carGrid![1]);
        // The choice is recorded at the click even without models, and is applied to the model
        // when the scene arrives.
        Assert.Equal(1, home.SelectedID);
        Assert.True(Host.StepUntil(() => home.HasModels, 120));
        Assert.True(Host.StepUntil(() => Model(1).IsSelected, 60), "the early pick's model did not come forward");
    }

    [Fact]
    public void Select_hands_the_model_to_the_editor_and_logs_the_choice()
    {
        var home = Open();
        home.OnSelectClicked();
        // With nothing picked, Select must do nothing and leave this screen on top.
        Assert.Same(home, _app.Screens.TopView);
        Pick(home, 2);
        home.OnSelectClicked();
        var editor = _app.WaitFor<CarCustomizerScreen>();
        Assert.Equal(2, _app.App.Prefs.GetInt(UserDefines.SelectedCarModelId));
        // The editor appears before its car is loaded, so the model id can be compared only after
        // this wait.
        Assert.True(Host.StepUntil(() => editor.Car is not null, 120));
        Assert.Equal(2, editor.Car!.CarModelID);
        // The event may be recorded well after the click, so this wait is limited by thirty
        // seconds of time and not by a number of steps.
        Assert.True(Host.StepUntil(() => _app.Events().Contains("CarCustomizer ModelSelected=1"), TimeSpan.FromSeconds(30)));
    }
}
