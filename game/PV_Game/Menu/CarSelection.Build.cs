/*
 * Builds the carousel when the garage creates it: the constructor turns the catalogue into a list
 * of cars, spaces them evenly on a ring and gives each a page dot. The list, the ring places and
 * the dots share one index, so car i stands at degree * i and owns dot i; the turning code relies
 * on that match. The cars must come first, because dot layout, spacing and camera all depend on
 * their count. A missing scene object leaves out its own part of the carousel.
 */
using System.Globalization;
using System.Numerics;
using Pitvane.Engine;

public sealed partial class CarSelection
{
    private const string CarViewPath = "Main Widget/CarContainer/CarViewContainer";
    private const string BodyPath = "Racecar_A/Body_Complete";
    private const string LampsPath = "Racecar_A/Racecar_lamps";

    /// <summary>
    /// Makes the carousel: one car per car template of the catalogue, in class order, each on its class's showroom
    /// model; the page dots cloned from the first; the camera placed at the profile's selected car.
    /// </summary>
    /// <param name="transform">The garage controller's object; its panel stands in when the registry has no main menu panel.</param>
    public CarSelection(Transform transform)
    {
        tuning_manager = new CarTuningManager();
        instance = this;
        ArcadeServices.Carousel = this;

        var panel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.Transform ?? transform;
        var carView = panel.Find(CarViewPath);
        var firstDot = carView?.Find("CarPaginatorContainer/page1")?.SceneObject;
        pageDotSelection = carView?.Find("CarPaginatorContainer/page0")?.SceneObject;
        var leftArrow = carView?.Find("CarPaginatorContainer/Left Arrow");
        var rightArrow = carView?.Find("CarPaginatorContainer/Right Arrow");
        // The first dot goes in before the clones, so that pageDots[i] belongs to cars[i]. Without
        // it the list stays empty and MoveMarker does nothing.
        if (firstDot is not null) pageDots.Add(firstDot);

        BuildCars();
        BuildDots(firstDot, leftArrow, rightArrow);

        // Eight cars stand 45 degrees apart; an empty carousel gets 360 instead of a division by
        // zero. The loop below needs this value to place both the models and the camera.
        degree = cars.Count > 0 ? 360f / cars.Count : 360f;
        var components = MainMenuComponents.Instance;
        Menu3DCamera = components?.menu3DCamera;
        cameraParams = components?.menu3DCameraParams;

        // Null when no car is selected. No ID equals null, so the loop then leaves selected and
        // camera_deg at 0.
        var selectedId = Profile.Instance?.selectedCar?.GetComponent<CarTuning>()?.ID;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.shop_car is not null)
            {
                SetupForMenu(car.shop_car, i);
                if (!car.isCustom) DressBody(car);
            }
            if (car.tuning is not null && car.tuning.ID == selectedId)
            {
                selected = i;
                camera_deg = degree * i;
                SetNewCameraPosition(camera_deg);
                MoveMarker(i);
            }
        }
        UpdateCarRotations();
        alphaQuad = cameraParams?.alphaQuad?.SceneObject ?? SceneObject.Find("AlphaQuad");
    }

    private void BuildCars()
    {
        var catalogue = CarClasses.Instance;
        if (catalogue is null)
        {
            Log.Warning("[CarSelection] no car catalogue in the scene; the carousel is empty.");
            return;
        }
        foreach (var cls in catalogue.carClasses)
        {
            if (cls is null) continue;
            foreach (var template in cls.carTemplates)
            {
                var tuning = template?.GetComponent<CarTuning>();
                if (tuning is null) continue;
                // The index is read before the car is added, so it equals the list position. A car
                // whose model does not load is still added, with shop_car null, and keeps its ring
                // place and dot.
                var car = new Car { index = cars.Count, isCustom = cls.isCustom, tuning = tuning, shop_car = MakeShowroomModel(cls, tuning) };
                cars.Add(car);
            }
        }
    }

    /// <summary>An instance of the class's showroom model, named without its "(Clone)", lamps lit by the car's number.</summary>
    private static SceneObject? MakeShowroomModel(CarClass cls, CarTuning tuning)
    {
        var model = string.IsNullOrEmpty(cls.carShopTemplateName) ? null : Resources.Load<SceneObject>(cls.carShopTemplateName);
        if (model is null)
        {
            Log.Warning($"[CarSelection] the showroom model '{cls.carShopTemplateName}' does not load; car {tuning.ID} has none.");
            return null;
        }
        var shop = EngineObject.Instantiate(model);
        var cut = shop.Name.IndexOf('(', StringComparison.Ordinal);
        if (cut >= 0) shop.Name = shop.Name[..cut];
        var lamps = shop.Transform.Find(LampsPath)?.SceneObject.GetComponent<Renderer>();
        var lampTextures = shop.GetComponent<ShopCar>()?.lamps;
        // The last digit of the ID picks the texture: ID 23 gives 3 and takes lamps[2]. An ID
        // ending in 0, or a digit beyond the list, keeps the model's own texture.
        var number = tuning.ID % 10;
        if (lamps is not null && lampTextures is not null && number >= 1 && lampTextures.Count >= number)
            lamps.Material!.MainTexture = Resources.Load<Texture>(lampTextures[number - 1]);
        return shop;
    }

    /// <summary>Clones the first page dot for every further car and spreads the dots (and on the TV box the arrows).</summary>
    private void BuildDots(SceneObject? firstDot, Transform? leftArrow, Transform? rightArrow)
    {
        int n = cars.Count;
        if (firstDot is null) return;
        var tv = OnTv;
        // For five cars off the TV box, d is 464 and l is 116: the first dot shifts by -116 and
        // the clones by -58, 0, 58 and 116, each divided by the dot's scale.
        float d = 29f + 87f * n, l = d / 4f, h = tv ? 120f : 58f;
        var p = firstDot.Transform.LocalPosition;
        float s = 1f;
        for (int i = 2; i <= n; i++)
        {
            var clone = EngineObject.Instantiate(firstDot, firstDot.Transform.Parent);
            clone.Name = "page" + i.ToString(CultureInfo.InvariantCulture);
            clone.Transform.LocalScale = firstDot.Transform.LocalScale;
            // Offsets are divided by the dot's X scale, and a zero scale counts as 1 to keep the
            // division valid. With a single car the loop does not run and s stays 1.
            s = clone.Transform.LocalScale.X is var x && x != 0f ? x : 1f;
            // On the TV box the first dot stays at p and the left arrow takes the -l place, so
            // clones sit one step further: with five cars, clone 2 is at 240 - 116 = 124.
            var offset = tv ? (h * i - l) / s : (h * (i - 1) - l) / s;
            clone.Transform.LocalPosition = p + new Vector3(offset, 0f, 0f);
            if (tv && i == n && rightArrow is not null) rightArrow.LocalPosition = p + new Vector3((h * (n + 1) - l) / s, 0f, 0f);
            SetDotCar(clone, cars[i - 1]);
            pageDots.Add(clone);
        }
        if (!tv) firstDot.Transform.LocalPosition = p - new Vector3(l / s, 0f, 0f);
        else if (leftArrow is not null) leftArrow.LocalPosition = p - new Vector3(l / s, 0f, 0f);
        if (n > 0) SetDotCar(firstDot, cars[0]);
    }

    private static void SetDotCar(SceneObject dot, Car car)
    {
        // A clone may already carry the component from the first dot, so it is looked up before
        // one is added.
        var link = dot.GetComponent<CarouselDot>() ?? dot.AddComponent<CarouselDot>();
        link.car = car;
    }

    /// <summary>Puts a car's model on the 3D menu camera's layer and on its place of the ring.</summary>
    public void SetupForMenu(SceneObject car, int i)
    {
        SetLayerForObject(car, MenuLayers.Menu3DCamera, true);
        car.Transform.Position = CarRing.CarPosition(r, degree * i);
    }

    public static void SetLayerForObject(SceneObject target, int layer, bool children)
    {
        target.Layer = layer;
        if (!children) return;
        for (int i = 0; i < target.Transform.ChildCount; i++)
            SetLayerForObject(target.Transform.GetChild(i).SceneObject, layer, true);
    }

    /// <summary>A catalogue car's body wears its paint job and colour: the first ones, or the owned car's choice.</summary>
    private void DressBody(Car car)
    {
        var tuning = car.tuning!;
        var body = Body(car);
        // With no paint jobs the clamp below would get an upper bound of -1 and throw.
        if (body is null || tuning.selectablePaint.Count == 0) return;
        var owned = Profile.Instance?.data.playerCars.Get(tuning.ID);
        // A saved job beyond the list falls back to the last one: 6 with four jobs becomes 3. The
        // colour is then read for this clamped job, not the saved number.
        var job = owned is null ? 0 : Math.Clamp(owned.selected_paint_job, 0, tuning.selectablePaint.Count - 1);
        var colour = owned is null ? tuning.Base_Color_Indexes_Per_Vinyl[0] : owned.selected_colors[job];
        CarBodyPaint.ApplyJob(body, tuning, job);
        CarBodyPaint.ApplyColour(body, tuning, colour);
    }

    private static Material? Body(Car car) => car.shop_car?.Transform.Find(BodyPath)?.SceneObject.GetComponent<Renderer>()?.Material;
}
