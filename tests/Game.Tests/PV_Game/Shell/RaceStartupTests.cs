/*
 * Checks the race start-up, first with marked templates and then with the real race scenes. In the
 * first test each template carries SeenAtCreation, whose Awake writes its name into a static list,
 * so the list shows the order in which PVGameController makes its copies. The second test loads a
 * scene by build index and checks that the same children appear and that GameMode has taken the
 * road, the car and the day reflections. The list is shared by the cases and must be cleared
 * before each start-up.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Shell;

[Collection(ArcadeCollection.Name)]
public sealed class RaceStartupTests
{
    /// <summary>Notes, when its copy is created, which objects of the start-up exist already.</summary>
    private sealed class SeenAtCreation : Behaviour
    {
        public static readonly List<string> Order = new();

        /// <summary>
        /// The name is read during Awake, so it is the one the copy has before the start-up gives
        /// it another.
        /// </summary>
        protected override void Awake() => Order.Add(SceneObject.Name);
    }

    private static SceneObject Template(string name)
    {
        // Making the template must not run its Awake: that would add a name without "(Clone)" to
        // the list, which has to hold nine copies and nothing else.
        var t = SceneObject.CreateTemplate(name + " Template");
        t.AddComponent<SeenAtCreation>();
        return t;
    }

    [Theory]
    [InlineData(PlatformTypes.ANDROID, "Portrait UI")]
    [InlineData(PlatformTypes.ANDROID_TV, "Landscape UI")]
    public void The_start_up_builds_its_templates_in_order_each_one_created_after_those_before(PlatformTypes platform, string ui)
    {
        using var f = new ArcadeFixture();
        // Chooses between the two interface templates. Both are assigned below, so only the
        // platform decides which one is copied.
        PlatformChecker.platformType = platform;
        SeenAtCreation.Order.Clear();
        var root = new SceneObject("PVGameController");
        // Kept inactive while the templates are assigned, so the controller's start-up does not
        // run on half-filled components; SetActive(true) further down sets it off.
        root.SetActive(false);
        // The quarter turn makes it visible which children follow the parent's rotation and which
        // position is meant in world space.
        root.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        var c = root.AddComponent<GameComponents>();
        c.carClassesTemplate = Template("Classes");
        c.missionsTemplates = Template("Missions");
        c.playerProfileTemplate = Template("Profile");
        c.lightRotatorTemplate = Template("Light");
        c.gameLogicTemplate = Template("Logic");
        c.interfaceRoot3D = Template("Portrait UI");
        c.landscapeInterfaceRoot3D = Template("Landscape UI");
        c.soundManagerTemplate = Template("Sound");
        c.textureSwitcherTemplate = Template("Themes");
        c.dailyEventControllerTemplate = Template("Events");
        root.AddComponent<PVGameController>();
        root.SetActive(true);

        // Each creation hook runs with its own copy still under its template's name; the start-up renames afterwards.
        Assert.Equal(new[] { "Classes", "Missions", "Profile", "Light", "Logic", ui, "Sound", "Themes", "Events" },
            SeenAtCreation.Order.Select(n => n.Replace(" Template(Clone)", "")).ToArray());
        // Children are read by index, so this covers their order as well as their names. The first
        // seven are renamed, while the last two keep the clone's name.
        var names = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name).ToArray();
        Assert.Equal(new[] { "CarClasses", "Missions", "PlayerProfile", "LightRotator", "GameLogic", "UI Root(3D)", "SoundManager", "Themes Template(Clone)", "Events Template(Clone)" }, names);
        // Child 5 is the interface root. An offset of -200 along the parent's turned x axis would
        // land on the world z axis, so this holds only for a world position.
        Assert.True(Vector3.Distance(new Vector3(-200f, 0f, 0f), root.Transform.GetChild(5).Position) < 1e-4f);
        // The first child, CarClasses, takes over the parent's turn of 90 degrees.
        Assert.Equal(90f, root.Transform.GetChild(0).EulerAngles.Y, 3);
        Assert.Same(c, GameComponents.Instance);
    }

    [Theory]
    [InlineData(RaceScene.DayBuildIndex, "Sun")]
    [InlineData(RaceScene.NightBuildIndex, "Moon")]
    public void A_race_scene_starts_through_its_controller_and_the_race_takes_the_scene_road(int scene, string light)
    {
        using var f = new ArcadeFixture();
        CompanionScenes.Register(f.Host.Engine.Scenes);
        // The load is only asked for here; the two steps that follow bring the scene up and let
        // its start-up run.
        SceneManager.LoadScene(scene);
        f.Host.Step(2);
        var components = GameComponents.Instance!;
        var start = components.Transform;
        var names = Enumerable.Range(0, start.ChildCount).Select(i => start.GetChild(i).SceneObject.Name).ToArray();
        Assert.Equal(new[] { "CarClasses", "Missions", "PlayerProfile", "LightRotator", "GameLogic", "UI Root(3D)", "SoundManager", "TextureSwitcher(Clone)", "DailyEventController(Clone)" }, names);
        // The scene index decides the light under LightRotator: Sun for the day scene, Moon for
        // the night scene.
        Assert.NotNull(start.Find("LightRotator/" + light)?.SceneObject.GetComponent<Light>());
        var gm = GameMode.Instance!;
        Assert.Same(start.Find("GameLogic")!.SceneObject, gm.SceneObject);
        Assert.Same(components.roadGenerator, gm.roadGenerator);
        Assert.NotNull(gm.car);
        Assert.Equal(GameMode.eState.intro, gm.state);
        // The race's first frame switched the theme (a day race here, whichever scene): the player's paint and the
        // traffic's reflect the day map.
        static bool DayMap(Material? m) => m!.GetTexture("_Cube") is { } t && t.IsAlive() && t.Name == "Reflection_Day";
        // Only materials whose shader name ends in "Vehicle/Paint" are kept, so glass or tyres
        // with other shaders do not count. The check for an empty list is needed because
        // Assert.All passes when there is nothing to look at.
        var paints = gm.carRenderers.SelectMany(r => r.SharedMaterials).Where(m => m is not null && m.Shader.Name.EndsWith("Vehicle/Paint", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(paints);
        Assert.All(paints, m => Assert.True(DayMap(m)));
        // The true argument includes inactive children, so traffic parts that are not shown yet
        // are checked too.
        var traffic = gm.getEnemyCar()!.GetComponentsInChildren<Renderer>(true).SelectMany(r => r.SharedMaterials)
            .Where(m => m is not null && m.Shader.Name.EndsWith("Vehicle/Paint", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(traffic);
        Assert.All(traffic, m => Assert.True(DayMap(m)));
    }
}
