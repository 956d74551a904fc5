/*
 * Checks by pixel that the car customizer's paint reaches the screen and the baked body texture.
 * Each test does its engine work inside window.Invoke, tears the app down in a finally, and hands
 * back captures, colours and points, so the assertions run afterwards without the scene. For the
 * first test, Paint takes a car from EditorCar, runs the commands, adds SchemePanel's panel, waits
 * for the assets, then takes the shot and the bake. The second test reuses EditorCar and
 * SchemePanel, while the third loads the model choice scene itself.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Resources.Vehicles;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>
/// The editor's car painted by the paint commands (base colour, stripes scheme, star hood design, number, wheels)
/// under the scheme panel with its thumbnails, in the companion's 1280x720 window; and the bake of the same car.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CustomizerPaintWindowTests(WindowFixture window)
{
    /// <summary>
    /// AssertHue works from the strongest and weakest channel of these. Yellow and orange share
    /// both (red strongest, blue weakest), so the orange number is checked by thresholds of its own
    /// instead.
    /// </summary>
    private static readonly Color Blue = new Color32(0x1F, 0x4F, 0xBF, 255), Yellow = new Color32(0xFB, 0xDC, 0x1C, 255),
        Red = new Color32(0xD7, 0x19, 0x1C, 255), White = new Color32(0xF4, 0xF4, 0xF4, 255), Orange = new Color32(0xFF, 0xA1, 0x00, 255);

    /// <summary>
    /// The plain points are pixels in Shot, with rows counted from the bottom, and those ending in
    /// Uv are 0 to 1 coordinates on Bake. Paint fills the record by position and most of its
    /// members are Vector2, so a swapped pair would still compile.
    /// </summary>
    private sealed record Result(FrameCapture Shot, FrameCapture Bake, Rect[] Tiles, Vector2 Rocker, Vector2 Panel, Vector2 Fender, Vector2 Hood,
        Vector2 Number, Vector2 RockerUv, Vector2 PanelUv, Vector2 FenderUv, Vector2 HoodUv, Vector2 RingUv);

    [DisplayFact]
    public void A_body_painted_by_the_commands_shows_every_layer_beside_the_scheme_panel_and_bakes_the_same_colours()
    {
        var r = window.Invoke(host =>
        {
            try
            {
                return Paint(host);
            }
            finally
            {
                // Runs even when Paint throws, because the window is shared and the next test
                // needs it without this app in it.
                CompanionWindow.TearDownApp(host);
            }
        });
        // Both pictures are written before the first assertion, so a failing run still leaves them
        // to look at.
        r.Shot.SavePng(CompanionWindow.ShotPath("customizer-paint.png"));
        r.Bake.SavePng(CompanionWindow.ShotPath("customizer-bake.png"));

        // Every tile shows its thumbnail: the white body of the side view and the tile's teal card.
        foreach (var tile in r.Tiles)
        {
            // The share scales with the tile: one of 100 by 80 pixels needs more than 400
            // near-white ones.
            Assert.True(CompanionWindow.Count(r.Shot, tile, c => c.r > 220 && c.g > 220 && c.b > 220) > tile.width * tile.height * 0.05f, $"no thumbnail in {tile}");
            Assert.True(CompanionWindow.Count(r.Shot, tile, c => CompanionWindow.Close(CompanionWindow.Teal, c, 30)) > 20, $"no card round the thumbnail in {tile}");
        }
        // The layers on the car, lit.
        AssertHue(Yellow, Around(r.Shot, r.Rocker), "rocker band (scheme's first colour)");
        AssertHue(Red, Around(r.Shot, r.Panel), "number panel (scheme's second colour)");
        AssertHue(Blue, Around(r.Shot, r.Fender), "fender (base colour)");
        // The bare star is sampled at the middle of the hood, so this also fails if the design is
        // missing and the blue base shows through.
        AssertHue(Red, Around(r.Shot, r.Hood), "hood star (design's first colour)");
        // Orange: red well over green, green well over blue (the panel is red, the stripes yellow).
        Assert.True(Any(r.Shot, r.Number, 24, c => c.r - c.b > 100 && c.r - c.g > 25 && c.g - c.b > 40), $"no orange number near {r.Number}");

        // The bake writes what the editor shows.
        AssertHue(Yellow, Texel(r.Bake, r.RockerUv), "baked rocker");
        AssertHue(Red, Texel(r.Bake, r.PanelUv), "baked panel");
        AssertHue(Blue, Texel(r.Bake, r.FenderUv), "baked fender");
        AssertHue(Red, Texel(r.Bake, r.HoodUv), "baked hood star");
        // The design's ring (second colour, white) surrounds the star on the baked hood too.
        var ring = Texel(r.Bake, r.RingUv);
        // AssertHue cannot judge white: its strongest and weakest channel are the same one, so the
        // lead it asks for would be 0. Plain brightness is tested instead.
        Assert.True(ring.r > 200 && ring.g > 200 && ring.b > 200, $"baked hood ring reads {ring}");
    }

    [DisplayFact]
    public void The_colour_view_answers_the_mouse_a_swatch_repaints_the_scheme_and_the_custom_button_opens_the_picker()
    {
        // The name car holds a flag here: true when the panel is editing a colour and the picker
        // is shown. The tuple is matched by position with the one returned at the end of the
        // lambda.
        var (before, after, picked, car, pickerRect, swatchCentre) = window.Invoke(host =>
        {
            try
            {
                var (model, group) = EditorCar(host, 2);
                new PaintJobCommand(model, group).Execute(new CarCustomizerAssetPanelData { AssetName = "F150_Flames" });
                var (panel, canvas) = SchemePanel(model);
                // The picker is placed on the canvas itself and not in the strip, which is only
                // 230 high and belongs to the panel.
                var picker = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.ColorPicker)!, canvas).GetComponent<ColorPickerControl>()!;
                panel.ColorPicker = picker;
                panel.SetCurrentOption("F150_Flames");
                // Hands the panel the colours the model has now, so its colour view starts from
                // the car's own paint.
                panel.SetupDefaultColors(model.PaintJobPrimary, model.PaintJobSecondary);
                panel.SetEnabled(true);
                var command = new PaintJobColorCommand(model, group);
                // The only link from the panel to the car. Without this listener a swatch click
                // would leave PaintJobPrimary as it was, and the colour read back below would be
                // wrong.
                panel.OnValueSelected.AddListener(d => command.Execute(d));
                // The scheme arrives some frames after its command, so the clicks wait until the
                // model holds it.
                CompanionWindow.Until(host, () => model.PaintJob is not null, 60);
                CompanionWindow.Frames(host, 3);
                CompanionWindow.Click(host, ((RectTransform)panel._colorButton!.Transform).WorldRect.center);
                // The seventh swatch is race red; the first colour is edited. Past the row's first view, it is
                // wheeled into view as a user does before pressing it.
                var red = (CarCustomizerColorOptionItem)panel._colorGrid![6]!;
                using var pointer = new WindowPointer(host);
                pointer.WheelIntoView(panel._colorGrid.SceneObject.GetComponent<ScrollRect>()!, red);
                // Taken after the wheeling and before the click, so the swatch is in the picture
                // at the same centre that is measured next.
                var first = CompanionWindow.Capture(host);
                // Measured only now because wheeling the row moves its swatches; an earlier
                // rectangle would point at the old place.
                var centre = ((RectTransform)red._fill!.Transform).WorldRect.center;
                pointer.Click(centre);
                // Read before the picker opens, so the value can only come from the swatch.
                var chosen = model.PaintJobPrimary;
                pointer.Click(panel._customColorButton!);
                CompanionWindow.Frames(host, 3);
                var second = CompanionWindow.Capture(host);
                return (first, second, chosen, panel.IsEditingColor && picker.IsShown, ((RectTransform)picker.Transform.Find("Card")!).WorldRect, centre);
            }
            finally
            {
                CompanionWindow.TearDownApp(host);
            }
        });
        before.SavePng(CompanionWindow.ShotPath("customizer-colour-view.png"));
        after.SavePng(CompanionWindow.ShotPath("customizer-colour-picker.png"));
        Assert.True(car, "the colour view or the picker is not shown");
        // Exact equality works here since this is the model's stored colour, not a lit pixel from
        // the screen.
        Assert.Equal((Color)new Color32(0xD7, 0x19, 0x1C, 255), picked);
        // The swatch shows its colour, and the picker's square its hue's full range.
        AssertHue(new Color32(0xD7, 0x19, 0x1C, 255), CompanionWindow.At(before, swatchCentre), "race red swatch");
        Assert.True(CompanionWindow.Count(after, pickerRect, c => CompanionWindow.Close(CompanionWindow.Navy, c, 8)) > pickerRect.width * pickerRect.height * 0.2f, "no picker card");
        // The square holds saturated red only if the picker took over the hue of the swatch just
        // chosen.
        Assert.True(CompanionWindow.Count(after, pickerRect, c => c.r > 200 && c.g < 60 && c.b < 60) > 200, "the picker's square shows no saturated red");
    }

    [DisplayFact]
    public void The_model_choice_fade_dims_the_models_not_chosen_and_the_pick_rises_on_its_springs()
    {
        var (shot, lifted, points) = window.Invoke(host =>
        {
            try
            {
                CompanionScenes.Install(host.Engine);
                SceneManager.LoadScene(CustomizerScenes.ModelChoiceName, LoadSceneMode.Additive);
                // The scene's objects are searched for only after a frame has run, so that the
                // additive load has taken effect.
                host.RunFrame();
                // One alpha for each model, with 0 leaving the middle one undimmed. The checks
                // below therefore treat index 1 as the chosen model.
                SceneObject.FindObjectOfType<CarCustomizerFadeOutControl>()!.SetAlphas(new[] { 0.3f, 0f, 0.3f });
                // Gives the fade time to settle before brightness is compared.
                CompanionWindow.Frames(host, 60);
                var cam = SceneObject.FindObjectOfType<Camera>()!;
                // Indexed by CarModelID, so the scene's ids must lie between 0 and 2.
                var found = new Vector2[3];
                foreach (var model in SceneObject.FindObjectsOfType<CarModel>())
                {
                    // A point 0.75 above the model's origin, taken from its own space to the world
                    // and then to the screen, so it falls on the body and not on the ground.
                    var p = cam.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, 0.75f, 0f), model.Transform.LocalToWorldMatrix));
                    found[model.CarModelID] = new Vector2(p.X, p.Y);
                }
                var rest = CompanionWindow.Capture(host);
                // The chosen body posed at the top of its show-off.
                var pick = SceneObject.FindObjectsOfType<CarModel>().Single(m => m.CarModelID == 1);
                var clips = pick.SceneObject.GetComponentInChildren<Animation>()!;
                // Poses the clip at a fixed time instead of playing it, so the lift does not
                // depend on how long the frames take.
                clips.GetClip(CarModel.SelectClip)!.SampleAnimation(clips.SceneObject, 0.22f);
                CompanionWindow.Frames(host, 2);
                return (rest, CompanionWindow.Capture(host), found);
            }
            finally
            {
                CompanionWindow.TearDownApp(host);
            }
        });
        shot.SavePng(CompanionWindow.ShotPath("customizer-model-choice-fade.png"));
        lifted.SavePng(CompanionWindow.ShotPath("customizer-model-choice-lift.png"));
        // The body's paint reaches higher up the picture (rows count up from the bottom) once it rises off its wheels.
        int Top(FrameCapture picture, Vector2 p)
        {
            // Scans downwards from 200 rows above the point, so the first match is the highest
            // paint in the strip. With no match the result is -1, which the assertion on restTop
            // rejects.
            for (int y = Math.Min(picture.Height - 1, (int)p.Y + 200); y >= 0; y--)
                for (int x = (int)p.X - 60; x <= (int)p.X + 60; x += 2)
                {
                    var c = picture.GetPixel(x, y);
                    // Yellow by ratio, so dimmed paint still counts: (200, 176, 22) and (100, 88,
                    // 11) both pass, while white fails because its blue is as strong as its red.
                    if (c.r > 60 && c.g > 60 && c.b < c.r * 0.6f) return y;
                }
            return -1;
        }
        // Both pictures are scanned from the same rest point, which makes the two rows comparable.
        int restTop = Top(shot, points[1]), liftedTop = Top(lifted, points[1]);
        // Three rows of margin: a top at 400 must reach at least 403.
        Assert.True(restTop > 0 && liftedTop >= restTop + 3, $"the picked body does not rise: top row {restTop} at rest, {liftedTop} lifted");
        // The average paint (yellow) round each model's middle: the tint darkens it.
        float Paint(Vector2 p)
        {
            float sum = 0f;
            int n = 0;
            for (int dy = -90; dy <= 90; dy += 3)
                for (int dx = -120; dx <= 120; dx += 3)
                {
                    int x = (int)p.X + dx, y = (int)p.Y + dy;
                    if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height) continue;
                    var c = shot.GetPixel(x, y);
                    // Only paint pixels enter the average, so the amount of background round a
                    // model does not shift it.
                    if (c.r > 60 && c.g > 60 && c.b < c.r * 0.6f) { sum += c.r + c.g; n++; }
                }
            // Also keeps the division below away from n = 0. The grid has 61 by 81 points, 4941 in
            // all when none falls outside the picture.
            Assert.True(n > 100, $"no paint round {p}");
            return sum / n;
        }
        float chosen = Paint(points[1]), left = Paint(points[0]), right = Paint(points[2]);
        // With the chosen model at 300, a neighbour at 260 passes (299) and one at 261 fails
        // (300.15).
        Assert.True(chosen > left * 1.15f && chosen > right * 1.15f, $"the chosen model is not the brightest: {left} {chosen} {right}");
    }

    private static Result Paint(DesktopHost host)
    {
        var (car, group) = EditorCar(host, 1);
        new BaseColorCommand(car, group).Execute(new CarCustomizerColorPanelData { Primary = Blue });
        new PaintJobCommand(car, group).Execute(new CarCustomizerAssetPanelData { AssetName = "Camry_Stripes" });
        // The two colours land in different places, yellow on the rocker band and red on the
        // number panel, so swapped colours are caught.
        new PaintJobColorCommand(car, group).Execute(new CarCustomizerColorPanelData { Primary = Yellow, Secondary = Red });
        new HoodDesignCommand(car, group).Execute(new CarCustomizerAssetPanelData { AssetName = "Hood_Star" });
        new HoodDesignColorCommand(car, group).Execute(new CarCustomizerColorPanelData { Primary = Red, Secondary = White });
        // Kept in a variable because the wait below polls its AssetsLoaded.
        var numbers = new CarNumberCommand(car, group);
        numbers.Execute(new CarCustomizerNumberPanelData { LeftNumberName = "4", RightNumberName = "2" });
        new CarNumberColorCommand(car, group).Execute(new CarCustomizerColorPanelData { Primary = Orange });
        new WheelsColorCommand(car, group).Execute(new CarCustomizerColorPanelData { Primary = new Color32(0xE8, 0xB9, 0x3A, 255) });

        var (panel, _) = SchemePanel(car);
        panel.SetCurrentOption("Camry_Stripes");
        // Scheme, hood design and digits load separately; a shot taken before the last of them
        // would miss a layer.
        CompanionWindow.Until(host, () => car.PaintJob is not null && car.HoodDesignMain is not null && numbers.AssetsLoaded && car.LeftNumberMain is not null, 120);
        CompanionWindow.Frames(host, 4);
        var shot = CompanionWindow.Capture(host);

        var grid = panel._itemGrid!;
        var tiles = new Rect[grid.ItemCount];
        // No frame runs after the capture, so these rectangles, and the camera used for the points
        // below, still match the shot.
        for (int i = 0; i < tiles.Length; i++) tiles[i] = ((RectTransform)grid[i]!.Transform).WorldRect;

        // Searched for under the pivot, so that the points are projected by the editor's own
        // camera.
        var cam = SceneObject.FindObjectOfType<CameraPivot>()!.SceneObject.GetComponentInChildren<Camera>()!;
        var s = CarBodyShape.Camry;
        var t = car.Transform;
        // The side that faces the camera.
        Matrix4x4.Invert(t.LocalToWorldMatrix, out var inv);
        // The camera's place in the car's space decides it by the sign of X. The sign then selects
        // the visible flank, its half of the texture and the place of the number.
        int side = Vector3.Transform(cam.Transform.Position, inv).X > 0f ? 1 : -1;
        Vector2 Screen(Vector3 local)
        {
            var p = cam.WorldToScreenPoint(Vector3.Transform(local, t.LocalToWorldMatrix));
            return new Vector2(p.X, p.Y);
        }
        // Just inside the widest part of the body, at height y and distance z along the car.
        Vector3 SidePoint(float z, float y) => new(s.HalfWidth * side * 0.98f, y, z);
        float h = VehicleArt.SideHeight(s);
        // u runs from 0 at the rear to 1 at the front. The +X side fills v upwards from 0.02 and
        // the other side is its mirror from the top: at half height v is 0.17 or 0.83.
        Vector2 SideUv(float z, float y) => new((z - s.Rear) / s.Length, side > 0 ? 0.02f + 0.3f * y / h : 1f - (0.02f + 0.3f * y / h));
        float rockerY = s.Bottom[0f] + 0.06f;
        float panelZ = -0.64f, panelY = s.Bottom[panelZ] + (s.Top[panelZ] - s.Bottom[panelZ]) * 0.5f;
        // Bottom and Top give the body's lower and upper edge at a given z, so the point stays on
        // the panel whatever its shape. Edges at 0.2 and 1.0 would put it at 0.64.
        float fenderZ = 0.85f, fenderY = s.Bottom[fenderZ] + (s.Top[fenderZ] - s.Bottom[fenderZ]) * 0.55f;
        // The average of X and Y is the hood's middle in u. Z + W serves as its width in v, so
        // with both at 0.1 the ring is sampled at 0.5 - 0.075 = 0.425.
        var rect = car.BakedMat!.GetVector(VehicleShaderNames.DecalRectProperty);
        // hoodZ undoes the u formula of SideUv, so the screen point and the texel describe the
        // same spot on the hood.
        float hoodU = (rect.X + rect.Y) * 0.5f, hoodZ = s.Rear + hoodU * s.Length;
        var hoodTop = CarBodyRing.TopPoint(s, hoodZ, 0f);
        // The number sits at a different z on each flank: -0.33 for side 1 and 0.13 for side -1.
        // Its height is taken from the profile at -0.3 for both.
        float numberZ = -0.1f - 0.23f * side, numberY = s.Bottom[-0.3f] + (s.Top[-0.3f] - s.Bottom[-0.3f]) * 0.45f;

        // The bake, as the save does it.
        car.SetupBakeDown();
        var main = car.BodyMat!.MainTexture!;
        // Same size as the body's main texture, so the bake keeps its layout and the Uv points
        // apply to it.
        var target = new RenderTexture(main.Width, main.Height, 0, RenderTextureFormat.ARGB32);
        host.Engine.Graphics.Blit(main, target, car.BakedMat);
        var previous = RenderTexture.Active;
        // ReadPixels reads the active target, so the bake must be active for it. The previous one
        // is put back before this target is destroyed.
        RenderTexture.Active = target;
        var baked = new Texture2D(main.Width, main.Height, TextureFormat.RGBA32, false);
        baked.ReadPixels(new Rect(0, 0, main.Width, main.Height), 0, 0, false);
        RenderTexture.Active = previous;
        // Ends the state that SetupBakeDown began, once the pixels have been read back.
        car.ClearBakeDown();
        var pixels = baked.GetPixels32();
        var bytes = new byte[pixels.Length * 4];
        // Four bytes for each pixel in the order r, g, b, a: pixel 2 fills bytes 8 to 11.
        for (int i = 0; i < pixels.Length; i++) (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) = (pixels[i].r, pixels[i].g, pixels[i].b, pixels[i].a);
        var bake = new FrameCapture(baked.Width, baked.Height, bytes);
        EngineObject.Destroy(target);

        return new Result(shot, bake, tiles, Screen(SidePoint(0f, rockerY)), Screen(SidePoint(panelZ, panelY)), Screen(SidePoint(fenderZ, fenderY)),
            Screen(hoodTop + new Vector3(0f, 0.01f, 0f)), Screen(SidePoint(numberZ, numberY)),
            SideUv(0f, rockerY), SideUv(panelZ, panelY), SideUv(fenderZ, fenderY), new Vector2(hoodU, 0.5f),
            // The ring lies three eighths of the hood's width out from its middle.
            new Vector2(hoodU, 0.5f - 0.75f * (rect.Z + rect.W) * 0.5f));
    }

    /// <summary>The editor's scene with only model <paramref name="id"/> shown, and the customizer's asset group.</summary>
    private static (CarModel Car, AssetGroup Group) EditorCar(DesktopHost host, int id)
    {
        CompanionScenes.Install(host.Engine);
        // The asset manager is registered before the scene loads, and its group is the one the
        // commands are given.
        var group = AppController.Instance.RegisterManager<AssetManager>()!.GetAssetGroup("CarCustomizerGroup");
        SceneManager.LoadScene(CustomizerScenes.EditorName, LoadSceneMode.Additive);
        host.RunFrame();
        CarModel car = null!;
        // The argument true includes inactive objects, so a model that starts hidden is found and
        // can be switched on. If no model has the id, car stays null.
        foreach (var model in SceneObject.FindObjectsOfType<CarModel>(true))
        {
            model.SceneObject.SetActive(model.CarModelID == id);
            if (model.CarModelID == id) car = model;
        }
        return (car, group);
    }

    /// <summary>The scheme panel over the bottom strip the editor keeps for its tabs, built for the car.</summary>
    private static (CarCustomizerAssetPanelControl Panel, RectTransform Canvas) SchemePanel(CarModel car)
    {
        var canvas = CompanionWindow.Canvas();
        // Anchored to the bottom edge across the full width, with the top offset making it 230
        // high.
        var strip = new SceneObject("Tabs", canvas).AddComponent<RectTransform>();
        (strip.AnchorMin, strip.AnchorMax, strip.OffsetMin, strip.OffsetMax) = (Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 230f));
        // Made from the real panel resource and filled from the real customizer data, so the tiles
        // are those of the paintjob tab.
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>(CarCustomizerPanelPaths.PaintJobPanel)!, strip).GetComponent<CarCustomizerAssetPanelControl>()!;
        var data = CarCustomizerData.Parse(Resources.Load<TextAsset>("Data/CarCustomizer/CarCustomizer")!.Text)!;
        panel.Init(data.GetTab("paintjob")!, car, panel);
        return (panel, canvas);
    }

    private static Color32 Around(FrameCapture f, Vector2 p) => CompanionWindow.At(f, p);

    /// <summary>
    /// Truncates to a pixel, so both coordinates must stay below 1: exactly 1 would land one past
    /// the last column or row.
    /// </summary>
    private static Color32 Texel(FrameCapture f, Vector2 uv) => f.GetPixel((int)(uv.X * f.Width), (int)(uv.Y * f.Height));

    /// <summary>
    /// Searches a square of 2 * radius + 1 pixels a side, 49 for a radius of 24, since a digit's
    /// strokes may miss the exact point. Places outside the picture are skipped.
    /// </summary>
    private static bool Any(FrameCapture f, Vector2 p, int radius, Func<Color32, bool> match)
    {
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                int x = (int)p.X + dx, y = (int)p.Y + dy;
                if (x >= 0 && y >= 0 && x < f.Width && y < f.Height && match(f.GetPixel(x, y))) return true;
            }
        return false;
    }

    /// <summary>Lit paint keeps its hue: the channels rank as the paint's do, and the strongest clearly leads.</summary>
    private static void AssertHue(Color want, Color32 got, string what)
    {
        Color32 w = want;
        var wc = new[] { w.r, w.g, w.b };
        var gc = new[] { got.r, got.g, got.b };
        // For yellow (251, 220, 28) top is red and low is blue. A lit reading of (180, 160, 40)
        // passes with a lead of 140, and (150, 160, 40) still passes because top may trail the
        // maximum by 12.
        int top = Array.IndexOf(wc, wc.Max());
        int low = Array.IndexOf(wc, wc.Min());
        Assert.True(gc[top] >= gc.Max() - 12 && gc[top] - gc[low] > 60, $"{what} reads {got}, expected the hue of {w}");
    }
}
