/*
 * Drives CarSelection, the ring of cars with its orbiting camera, page dots and alpha quad,
 * through a MenuFixture. Tests set an input, a speed or a forced selection, then advance by hand:
 * Host.Step moves the engine on and FrameStep runs the carousel's own frame. Results are read from
 * the camera angle, the selected index, CarSelectedEvent, the materials and the profile. With 13
 * cars the spacing is 360 / 13, about 27.69 degrees.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>
/// The tests read static state such as CarSelection.Instance and Profile.Data; xUnit does not run
/// the tests of one collection in parallel with each other.
/// </summary>
[Collection(ArcadeCollection.Name)]
public class CarSelectionTests
{
    [Fact]
    public void The_ring_holds_every_catalogue_car_with_the_custom_car_first_and_the_camera_on_the_selected_one()
    {
        // The preference has to be written before the scene exists, hence the callback rather than
        // a call after the fixture is built.
        using var f = new MenuFixture(beforeScene: a => a.Prefs.SetInt(CarClasses.CAR_PREF, 1));
        var c = f.Carousel();
        Assert.Same(c, CarSelection.Instance);
        Assert.Same(c, ArcadeServices.Carousel);
        Assert.Equal(13, c.CarCount());
        Assert.True(c.cars[0].isCustom);
        Assert.Equal("Custom_Camry", c.cars[0].shop_car!.Name);
        // These are tuning IDs, not ring indexes: ID 21 stands at index 1, and the other tests
        // rely on that pairing.
        Assert.Equal(new[] { 11, 21, 22, 23, 31 }, c.cars.Take(5).Select(x => x.tuning!.ID));
        Assert.Equal(360f / 13, c.degree, 4);
        for (int i = 0; i < 13; i++)
        {
            Assert.Equal(i, c.cars[i].index);
            Assert.Equal(MenuLayers.Menu3DCamera, c.cars[i].shop_car!.Transform.GetChild(0).GetChild(0).SceneObject.Layer);
            Assert.True(Vector3.Distance(CarRing.CarPosition(5f, c.degree * i), c.cars[i].shop_car!.Transform.Position) < 1e-4f);
        }
        // The profile's car (the first car given) is selected and the camera stands before it.
        Assert.Equal(0, c.selected);
        Assert.True(Vector3.Distance(new Vector3(-3.5f, 3f, 0f), f.Camera.Transform.Position) < 1e-4f);
        // A catalogue car wears its first paint job and base colour; the custom car is left to the import.
        var body = c.cars[1].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!;
        Assert.Equal("PV_Game/Cars/Paint/Car_21_vinyl0", body.GetTexture("_VinylTex")!.Name);
        Assert.Equal("PV_Game/Cars/Paint/Car_21_vinyl0_Alpha", body.GetTexture("_VinylTexInt")!.Name);
        Assert.Equal(c.cars[1].tuning!.carColors[c.cars[1].tuning!.Base_Color_Indexes_Per_Vinyl[0]], body.GetColor(Material.ColorId));
        Assert.Null(c.cars[0].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!.GetTexture("_VinylTex"));
    }

    /// <summary>
    /// For 13 cars the shift l is (29 + 87 × 13) / 4 = 290. Dot 2 then lies at 58 × 1 − 290 = −232
    /// from the first dot's old place, or on TV at 120 × 2 − 290 = −50.
    /// </summary>
    [Theory]
    [InlineData(false, 58f)]
    [InlineData(true, 120f)]
    public void Page_dots_are_cloned_per_car_and_spread(bool tv, float spacing)
    {
        using var f = new MenuFixture(tv);
        // Read before Carousel() builds the dots, because without TV that moves the first dot
        // itself by −l.
        var p = f.FirstDot.Transform.LocalPosition;
        var c = f.Carousel();
        float l = (29f + 87f * 13) / 4f;
        Assert.Equal(13, c.pageDots.Count);
        for (int i = 2; i <= 13; i++)
        {
            var dot = c.pageDots[i - 1];
            Assert.Equal("page" + i, dot.Name);
            Assert.Same(c.cars[i - 1], dot.GetComponent<CarouselDot>()!.car);
            var expected = p.X + (tv ? spacing * i - l : spacing * (i - 1) - l);
            Assert.Equal(expected, dot.Transform.LocalPosition.X, 3);
        }
        Assert.Same(c.cars[0], f.FirstDot.GetComponent<CarouselDot>()!.car);
        var arrows = f.FirstDot.Transform.Parent!;
        // On TV the first dot keeps its place and the arrows frame the row instead, at slots 0 and
        // 14, that is −290 and 120 × 14 − 290 = 1390 from it.
        if (tv)
        {
            Assert.Equal(p.X, f.FirstDot.Transform.LocalPosition.X, 3);
            Assert.Equal(p.X - l, arrows.Find("Left Arrow")!.LocalPosition.X, 3);
            Assert.Equal(p.X + spacing * 14 - l, arrows.Find("Right Arrow")!.LocalPosition.X, 3);
        }
        else Assert.Equal(p.X - l, f.FirstDot.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_button_selection_of_the_first_car_from_the_last_goes_through_a_full_turn_without_overshooting()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        var announced = new List<int>();
        c.CarSelectedEvent += t => announced.Add(t.ID);
        // Car 12 stands at about 332.3 degrees, so the shorter way to car 0 is 27.7 degrees
        // upwards through 360.
        JumpTo(c, 12);
        c.SetTouchable(false);
        c.ForceSelectCar(0);
        var angles = new List<float>();
        // The loop ends at the first announcement; the limit of 60 frames turns a selection that
        // never finishes into a failed assertion instead of a hang.
        for (int frame = 0; frame < 60 && announced.Count == 0; frame++)
        {
            f.Host.Step();
            c.FrameStep();
            angles.Add(c.camera_deg);
        }
        Assert.Equal(new[] { 11 }, announced);
        Assert.Equal(0, c.selected);
        // Compared without tolerance: the finished turn must leave 0, not 360 or a value close to
        // it.
        Assert.Equal(0f, c.camera_deg);
        // Upwards from the last car towards 360, never past it, then exactly 0.
        Assert.All(angles.SkipLast(2), a => Assert.InRange(a, c.degree * 12, 360f));
        Assert.Equal(f.FirstDot.Transform.Position, f.Marker.Transform.Position);
    }

    [Fact]
    public void A_selection_far_round_the_ring_takes_the_shorter_direction()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        c.SetTouchable(false);
        c.ForceSelectCar(11);
        f.Host.Step();
        c.FrameStep();
        // Car 11 stands at about 304.6 degrees. Going there from 0 the short way is −55.4, so the
        // first frame must already have wrapped to just below 360; the long way would show a small
        // angle.
        Assert.True(c.camera_deg > 300f, $"the camera went to {c.camera_deg}");
        for (int frame = 0; frame < 60 && c.selected != 11; frame++)
        {
            f.Host.Step();
            c.FrameStep();
        }
        Assert.Equal(11, c.selected);
        Assert.Equal(c.degree * 11, c.camera_deg, 3);
    }

    [Fact]
    public void Dragging_turns_the_camera_by_the_pointer_and_past_zero_keeps_the_first_dot()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        var input = f.Host.Engine.Input;
        c.enabled = true;
        var width = Screen.Width;
        // The press gets a frame of its own so that the drag starts at x = 400 and the next move
        // counts as exactly 20 px.
        input.SimulateMouseDown(new Vector2(400f, 300f));
        f.Host.Step();
        c.FrameStep();
        Assert.True(c.dragging);
        // Right by 20 px: the camera turns back below 0 by a spacing × 20 / width × 1.1.
        input.SimulateMouseMove(new Vector2(420f, 300f));
        f.Host.Step();
        c.FrameStep();
        // The step depends on the screen width: at 1000 px it would be 27.69 × −0.02 × 1.1, about
        // −0.61, leaving the camera at 359.39. The nearest car is then still car 0.
        var step = c.degree * -20f / width * 1.1f;
        Assert.Equal(360f + step, c.camera_deg, 3);
        Assert.Equal(0, c.CarUnderCamera());
        Assert.Equal(f.FirstDot.Transform.Position, f.Marker.Transform.Position);
        // A fast drag is held to 5 degrees a frame.
        input.SimulateMouseMove(new Vector2(-2000f, 300f));
        f.Host.Step();
        c.FrameStep();
        // The pointer went 2420 px to the left, which turns the camera forwards, so the limit is
        // reached with a positive sign.
        Assert.Equal(5f, c.Speed);
    }

    [Fact]
    public void A_flick_goes_on_until_the_next_car_and_snaps_to_it()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        var announced = new List<int>();
        c.CarSelectedEvent += t => announced.Add(t.ID);
        // Setting Speed directly gives the carousel the motion of a released drag without
        // simulating the pointer.
        c.Speed = 1f;
        c.enabled = false;
        int frames = 0;
        while (announced.Count == 0 && frames++ < 200)
        {
            f.Host.Step();
            c.FrameStep();
        }
        Assert.Equal(new[] { c.cars[1].tuning!.ID }, announced);
        Assert.Equal(1, c.selected);
        Assert.Equal(c.degree, c.camera_deg, 3);
        Assert.True(c.cameraspeed >= 100f);
        // Speed has to be back at zero after the snap, otherwise the camera would drift off the
        // car it has just selected.
        Assert.Equal(0f, c.Speed);
    }

    [Fact]
    public void The_alpha_quad_covers_at_once_and_uncovers_by_three_hundredths_a_frame()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        c.FadeTo(CarSelection.animActions.FadeOut, now: true);
        Assert.Equal(1f, f.AlphaMaterial.GetFloat("_Alpha"));
        c.FadeTo(CarSelection.animActions.FadeIn, now: false);
        c.FrameStep();
        Assert.Equal(0.97f, f.AlphaMaterial.GetFloat("_Alpha"), 4);
        // From 0.97 at 0.03 a frame, 33 more frames pass zero. The 40 run here leave a margin and
        // show that the alpha is held at exactly 0 afterwards.
        for (int i = 0; i < 40; i++) c.FrameStep();
        Assert.Equal(0f, f.AlphaMaterial.GetFloat("_Alpha"));
        Assert.Equal(CarSelection.animActions.None, c.animAction);
    }

    [Fact]
    public void Paint_and_colour_choices_of_an_owned_car_go_to_its_profile_record()
    {
        using var f = new MenuFixture();
        var c = f.Carousel();
        // The first car's record is fetched before the jump so that the last assertion can show
        // that choices for car 21 did not reach it.
        var record = Profile.Data.playerCars.Get(c.cars[0].tuning!.ID)!;
        JumpTo(c, 1);
        Profile.Data.playerCars.AddCar(21, "Car 21");
        var owned = Profile.Data.playerCars.Get(21)!;
        // Without saveProfile the choice is a preview: neither the selected job nor the owned flag
        // in the record may change.
        c.SetCarMaterial(2, saveProfile: false);
        Assert.Equal(0, owned.selected_paint_job);
        Assert.False(owned.paint_jobs[2]);
        c.SetCarMaterial(2, saveProfile: true);
        Assert.Equal(2, owned.selected_paint_job);
        Assert.True(owned.paint_jobs[2]);
        var body = c.cars[1].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!;
        Assert.Equal("PV_Game/Cars/Paint/Car_21_vinyl2", body.GetTexture("_VinylTex")!.Name);
        // Colours are stored per paint job, so with job 2 selected the index goes into slot 2 of
        // selected_colors.
        c.SetCarColor(6);
        Assert.Equal(6, owned.selected_colors[2]);
        Assert.Equal(6, c.GetCarColorIndex());
        // The colour is put on the material behind the carousel's back, so the save can find index
        // 3 only by looking the material's colour up in carColors.
        body.SetColor(Material.ColorId, c.cars[1].tuning!.carColors[3]);
        c.SaveShopCarColorInProfile();
        Assert.Equal(3, owned.selected_colors[2]);
        Assert.Equal(0, record.selected_colors[0]);
    }

    /// <summary>
    /// Puts the ring at rest on car i without a turn. Index, angle and camera position are set
    /// together so they agree when the next selection starts. It raises no selection event, which
    /// tests that collect announcements depend on; i must be a valid index.
    /// </summary>
    private static void JumpTo(CarSelection c, int i)
    {
        c.selected = i;
        c.camera_deg = c.degree * i;
        c.SetNewCameraPosition(c.camera_deg);
    }
}
