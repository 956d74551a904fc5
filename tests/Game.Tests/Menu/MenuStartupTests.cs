/*
 * Tests how the menu is set up: MainMenuComponents dresses the custom car from preferences and a
 * body picture, MainMenuController builds its children, sliding widgets get their start positions
 * and the camera is placed by platform. The dressing tests write preferences, digits and body file
 * first and create the components last, because the import runs when their object is activated.
 * They end with ClearInstance, since the instance is static and a registered one keeps a later set
 * from importing. VeryBottomDesignTests checks the start position again on real widgets.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class MenuStartupTests
{
    /// <summary>
    /// Holds one material for each list of MainMenuComponents, so a test can tell which of them the
    /// import has touched.
    /// </summary>
    private sealed class Dressing
    {
        public readonly Material Shop = Mat(), Game = Mat(), Left = Mat(), Right = Mat(), Tire = Mat();
        public readonly Texture2D Plain = new(1, 1) { Name = "plain" };

        public Dressing()
        {
            // Shop and Game start with the plain texture and the tire with black, so a material
            // the import skipped can be recognised afterwards.
            Shop.MainTexture = Plain;
            Game.MainTexture = Plain;
            Tire.SetColor("_R", Color.black);
        }

        private static Material Mat() => new(Shader.Get("Lit"));

        public MainMenuComponents Create()
        {
            var o = new SceneObject("Components") { };
            // The object stays inactive while the lists are filled. Activating it earlier would
            // run the import over empty lists and leave the materials untouched.
            o.SetActive(false);
            var c = o.AddComponent<MainMenuComponents>();
            c._shopMaterials.Add(Shop);
            c._gameMaterials.Add(Game);
            c._leftNumbers.Add(Left);
            c._rightNumbers.Add(Right);
            c._tires.Add(Tire);
            o.SetActive(true);
            return c;
        }
    }

    private static void RegisterDigits(ArcadeFixture f)
    {
        for (int d = 0; d < 10; d++)
        {
            // Declared inside the loop, so each factory keeps its own digit. The textures carry
            // their path as name, which is how the tests see the digit that was used.
            var folder = "CarCustomizer/Numbers/" + d;
            f.Host.Engine.Resources.Register(folder + "/img_diff", () => new Texture2D(2, 2) { Name = folder + "/img_diff" });
            f.Host.Engine.Resources.Register(folder + "/img_mask", () => new Texture2D(2, 2) { Name = folder + "/img_mask" });
        }
    }

    /// <summary>
    /// Puts the picture where the import looks for it: vehicle 4 is read from breakdown/body4.png
    /// under the data path. An existing folder is kept.
    /// </summary>
    private static void WriteBody(ArcadeFixture f, int vehicle, byte[] bytes)
    {
        var folder = Path.Combine(f.DataPath, "breakdown");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "body" + vehicle + ".png"), bytes);
    }

    private static byte[] BodyPng(ArcadeFixture f)
    {
        // Eight by four is neither square nor the size of the 1 by 1 plain texture, so the size
        // alone identifies the loaded picture.
        var t = new Texture2D(8, 4);
        for (int x = 0; x < 8; x++) for (int y = 0; y < 4; y++) t.SetPixel(x, y, new Color(0.1f, 0.2f, 0.9f));
        return t.EncodeToPNG();
    }

    [Fact]
    public void The_custom_car_wears_the_default_vehicle_body_numbers_and_wheel_colour()
    {
        using var f = new ArcadeFixture();
        RegisterDigits(f);
        // Selects the body file, so it has to match the vehicle number given to WriteBody below.
        f.Prefs.SetInt("DefaultVehicleNumber", 4);
        f.Prefs.SetInt(CarClasses.CAR_LEFT_NUM_PREF, 2);
        f.Prefs.SetInt(CarClasses.CAR_RIGHT_NUM_PREF, 7);
        f.Prefs.SetString(CarClasses.CAR_NUM_COLOR_PREF, "FF8000");
        f.Prefs.SetString(CarClasses.CAR_WHEEL_COLOR_PREF, "102030");
        WriteBody(f, 4, BodyPng(f));
        var d = new Dressing();
        var c = d.Create();

        Assert.Same(c, MainMenuComponents.Instance);
        var skin = Assert.IsType<Texture2D>(d.Shop.MainTexture);
        Assert.Equal((8, 4), (skin.Width, skin.Height));
        // The shop and the game material share one texture object; the picture is not loaded once
        // for each.
        Assert.Same(skin, d.Game.MainTexture);
        Assert.Equal("CarCustomizer/Numbers/2/img_diff", d.Left.GetTexture("_MainTex")!.Name);
        Assert.Equal("CarCustomizer/Numbers/2/img_mask", d.Left.GetTexture("_Mask")!.Name);
        Assert.Equal("CarCustomizer/Numbers/7/img_diff", d.Right.GetTexture("_MainTex")!.Name);
        // The preference holds red, green and blue as pairs of hex digits: FF8000 gives 255, 128
        // and 0, with full alpha.
        Assert.Equal((Color)new Color32(255, 128, 0, 255), d.Left.GetColor("_R"));
        Assert.Equal((Color)new Color32(0x10, 0x20, 0x30, 255), d.Tire.GetColor("_R"));

        // A second set of components while one is registered imports nothing.
        var second = new Dressing();
        second.Create();
        Assert.Same(second.Plain, second.Shop.MainTexture);
        Assert.Same(c, MainMenuComponents.Instance);
        MainMenuComponents.ClearInstance();
    }

    /// <summary>
    /// The last value tells how far the import got. A missing body or a bad colour stops it before
    /// any material changes; a damaged body is noticed only after the numbers and the tires are
    /// set, so just the body stays plain.
    /// </summary>
    [Theory]
    [InlineData("missing body", false, "", true)]
    [InlineData("bad number colour", true, "GGHHII", true)]
    [InlineData("damaged body", true, "", false)]
    public void A_broken_hand_over_keeps_the_plain_body(string why, bool bodyFile, string numberColour, bool nothingTouched)
    {
        using var f = new ArcadeFixture();
        RegisterDigits(f);
        f.Prefs.SetString(CarClasses.CAR_NUM_COLOR_PREF, numberColour);
        // Forty bytes hold the PNG's 8-byte signature and 25-byte header chunk, 33 in all, and end
        // inside the next chunk. The file therefore exists and starts well but cannot be decoded.
        // It is written for vehicle 0, as no vehicle number is set.
        if (bodyFile) WriteBody(f, 0, why == "damaged body" ? BodyPng(f)[..40] : BodyPng(f));
        var d = new Dressing();
        d.Create();
        Assert.Same(d.Plain, d.Shop.MainTexture);
        Assert.Same(d.Plain, d.Game.MainTexture);
        Assert.Equal(nothingTouched, d.Left.GetTexture("_MainTex") is null);
        // No wheel colour is set, so an import that reaches the tires turns them white; black
        // means it stopped before.
        Assert.Equal(nothingTouched ? Color.black : Color.white, d.Tire.GetColor("_R"));
        Assert.True(f.Host.Logged("[MainMenuComponents]"), why);
        // A fresh player has no customized car: that is no fault, the other two are.
        var level = f.Host.Messages.Last(m => m.Message.Contains("[MainMenuComponents]")).Level;
        Assert.Equal(why == "missing body" ? LogLevel.Info : LogLevel.Error, level);
        // A missing body must not log a single error, while the other two cases must log at least
        // one.
        Assert.Equal(why != "missing body", f.Host.Messages.Any(m => m.Level == LogLevel.Error));
        MainMenuComponents.ClearInstance();
    }

    [Fact]
    public void Without_hand_over_keys_vehicle_zero_is_read_and_the_colours_are_white()
    {
        using var f = new ArcadeFixture();
        RegisterDigits(f);
        WriteBody(f, 0, BodyPng(f));
        var d = new Dressing();
        d.Create();
        Assert.NotSame(d.Plain, d.Shop.MainTexture);
        Assert.Equal(Color.white, d.Left.GetColor("_R"));
        // The tire started black, so white shows that the default colour was really applied.
        Assert.Equal(Color.white, d.Tire.GetColor("_R"));
        Assert.Equal("CarCustomizer/Numbers/0/img_diff", d.Right.GetTexture("_MainTex")!.Name);
        MainMenuComponents.ClearInstance();
    }

    [Fact]
    public void The_controller_sets_the_quality_tier_and_builds_the_scene_objects_in_order_under_itself()
    {
        using var f = new ArcadeFixture();
        // Landscape, level -1 and both keywords off differ from what is asserted at the end, so
        // those checks pass only if the controller does its work.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        QualitySettings.SetQualityLevel(-1);
        Shader.DisableKeyword("FANCY_ON");
        Shader.DisableKeyword("FANCY_OFF");
        var root = new SceneObject("Main Menu Controller");
        // Inactive until the templates are assigned, because activation is what makes the
        // controller build its children.
        root.SetActive(false);
        // The turned root shows whether the children take over its rotation: the first child must
        // read 30 degrees as well.
        root.Transform.Rotation = Mathf.Euler(0f, 30f, 0f);
        var components = root.AddComponent<MainMenuComponents>();
        SceneObject T(string path) => f.Host.Engine.Resources.Load<SceneObject>(path)!;
        components.carClassesTemplate = T("PV_Game/CarClasses");
        components.missionsTemplates = T("PV_Game/Missions");
        components.playerProfileTemplate = T("PV_Game/PlayerProfile");
        components.tuningsPriceTemplate = T("PV_Game/TuningPrice");
        components.dailyEventControllerTemplate = T("PV_Game/DailyEventController");
        root.AddComponent<MainMenuController>();
        root.SetActive(true);

        // The night-race controller is not renamed: it keeps the name its copy was given.
        var names = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name).ToArray();
        Assert.Equal(new[] { "CarClasses", "Missions", "PlayerProfile", "Tunings", "DailyEventController(Clone)" }, names);
        Assert.NotNull(components.tunings);
        // The profile found the catalogue built before it and gave the first car.
        Assert.Equal(11, Profile.Data.playerCars.selectedCarID);
        Assert.Equal(30f, root.Transform.GetChild(0).EulerAngles.Y, 3);
        // No SoundManager template was assigned above. That is logged and does not keep the other
        // five objects from being built.
        Assert.True(f.Host.Logged("[MainMenuController] a template of the menu scene is not set: SoundManager."));
        // The tier of this machine is applied: a level, one of the two keywords, and the phone stands upright.
        Assert.Equal(QualityManager.CalculateQualityLevel(), QualitySettings.GetQualityLevel());
        // Unequal means exactly one of the two keywords is on.
        Assert.NotEqual(Shader.IsKeywordEnabled("FANCY_ON"), Shader.IsKeywordEnabled("FANCY_OFF"));
        Assert.True(Screen.Height > Screen.Width, "the menu stands upright");
        MainMenuComponents.ClearInstance();
    }

    /// <summary>
    /// Sides and pivots count through a grid of three by three, so 3, 4 and 5 are left, centre and
    /// right. On a screen 600 wide the edge lies at 300: a centred widget of width 100 needs half
    /// its width more, 350, and a right-anchored one its whole width, 400.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0f)]   // from the right, anchored left: stays
    [InlineData(5, 4, 350f)] // from the right, centred: W/2 + w/2
    [InlineData(5, 5, 400f)]
    [InlineData(3, 3, -400f)]
    [InlineData(3, 4, -350f)]
    [InlineData(4, 4, 0f)]
    public void A_sliding_widget_starts_just_outside_its_side(int fromSide, int pivot, float x)
    {
        var p = VeryBottomPivots.StartPosition(fromSide, pivot, 600f, 1000f, 100f, 50f, 2f);
        Assert.Equal(x, p.X);
        Assert.Equal(2f, p.Z);
    }

    /// <summary>
    /// Here 1 is the top and 7 the bottom, with y pointing up. On a height of 1000 a centred widget
    /// 50 high starts at 500 + 25 = 525 and a top-anchored one at 550; one anchored to the opposite
    /// edge stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 525f)]
    [InlineData(1, 1, 550f)]
    [InlineData(7, 4, -525f)]
    [InlineData(7, 7, -550f)]
    [InlineData(7, 1, 0f)]
    public void A_widget_from_the_top_or_bottom_starts_beyond_the_edge(int fromSide, int pivot, float y) =>
        Assert.Equal(y, VeryBottomPivots.StartPosition(fromSide, pivot, 600f, 1000f, 100f, 50f, 0f).Y);

    [Fact]
    public void Pivots_reduce_to_their_column_and_row_and_refuse_others()
    {
        // Pivots 0 to 8 run row by row. Pivot 8, for example, becomes column 5 and row 7.
        Assert.Equal(new[] { 3, 4, 5, 3, 4, 5, 3, 4, 5 }, Enumerable.Range(0, 9).Select(VeryBottomPivots.GetHorizontalPivotFromFullPivot));
        Assert.Equal(new[] { 1, 1, 1, 4, 4, 4, 7, 7, 7 }, Enumerable.Range(0, 9).Select(VeryBottomPivots.GetVerticalPivotFromFullPivot));
        // Nine is the first number past the grid and must throw, not be folded back into it.
        Assert.Contains("pivot parameter fail", Assert.Throws<ArgumentOutOfRangeException>(() => VeryBottomPivots.GetHorizontalPivotFromFullPivot(9)).Message);
    }

    [Theory]
    [InlineData(false, 3.5f, 3.0f, 33f)]
    [InlineData(true, 2.9f, 3.2f, 24f)]
    public void The_3D_camera_stands_by_platform(bool tv, float x, float y, float angle)
    {
        // The fixture is disposed on leaving the try block, and only then does finally reset the
        // static platform flag, also after a failed assertion.
        try
        {
            using var f = new ArcadeFixture();
            // The fixture starts from a fresh platform kind: the TV kind is set after it.
            PlatformKind.IsTv = tv;
            // The values are read without stepping the host, so the component must set them as
            // soon as it is added.
            var p = new SceneObject("cam").AddComponent<Menu3DCaneraParams>();
            Assert.Equal((x, y, angle), (p.relativePos.X, p.relativePos.Y, p.angle));
        }
        finally
        {
            PlatformKind.IsTv = false;
        }
    }
}

/// <summary>
/// Runs VeryBottomDesign over a real root, panel and widget and compares the tween's start with the
/// panel's measured width.
/// </summary>
[Collection(ArcadeCollection.Name)]
public class VeryBottomDesignTests
{
    [Fact]
    public void Each_sliding_widget_starts_just_outside_the_screen_side_it_comes_from()
    {
        using var f = new ArcadeFixture();
        var rootObj = new SceneObject("UI Root");
        var root = rootObj.AddComponent<Pitvane.Engine.UI2D.UIRoot>();
        root.manualHeight = 1280;
        var panel = new SceneObject("Panel", rootObj.Transform).AddComponent<Pitvane.Engine.UI2D.UIPanel>();
        var widget = new SceneObject("Coins", panel.Transform).AddComponent<Pitvane.Engine.UI2D.UIWidget>();
        widget.SetDimensions(200, 80);
        widget.rawPivot = Pitvane.Engine.UI2D.UIPivot.Right;
        var tween = widget.SceneObject.AddComponent<Pitvane.Engine.UI2D.TweenPosition>();
        tween.Enabled = false;

        var holder = new SceneObject("VeryBottom");
        // Inactive until the element is listed, as the start positions are worked out on
        // activation.
        holder.SetActive(false);
        var design = holder.AddComponent<VeryBottomDesign>();
        design.uiRootPanel = panel;
        design.elementsToMoveOut.Add(new VeryBottomDesign.WidgetAndTween { fromSide = 5, widget = widget, tween = tween });
        holder.SetActive(true);

        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        // Corners 0 and 2 lie diagonally opposite, so their difference in X is the full width.
        // Measuring it keeps the test free of an assumed screen size.
        panel.GetWorldCorners(corners);
        var screenWidth = corners[2].X - corners[0].X;
        Assert.True(screenWidth > 0);
        // The widget hangs by its right edge, so its whole width of 200 has to lie beyond half the
        // screen; a centred one would need only 100.
        Assert.Equal(screenWidth / 2 + 200, tween.from.X, 2);
        Assert.Equal(0f, tween.from.Y);
    }
}
