using Pitvane.Engine;

/// <summary>Builds a car template (its <see cref="CarTuning"/>) from a catalogue row.</summary>
internal static class CarTemplateFactory
{
    // Body colours offered in the garage; the paint jobs start on these indexes.
    private static readonly Color[] Palette =
    {
        new(0.86f, 0.10f, 0.12f), new(0.08f, 0.33f, 0.80f), new(0.97f, 0.78f, 0.10f),
        new(0.10f, 0.62f, 0.30f), new(0.95f, 0.95f, 0.95f), new(0.10f, 0.10f, 0.11f),
        new(0.96f, 0.45f, 0.08f), new(0.52f, 0.20f, 0.70f), new(0.55f, 0.58f, 0.62f),
    };

    public static SceneObject Build(string templateName, CarRow row)
    {
        var root = SceneObject.CreateTemplate(templateName);
        var car = root.AddComponent<CarTuning>();
        car.ID = row.Id;
        car.CarName = row.Name;
        car.CarPrice = row.Price;
        car.CarPaintjobPrice = row.PaintjobPrice;
        car.stock = new TuningBlock { acceleration = row.Acc, deceleration = row.Dec, topSpeed = row.Top, maxTurnAngle = row.Turn, maxPistonCapacity = row.Piston };
        car.tuned = new TuningBlock { acceleration = row.AccT, deceleration = row.DecT, topSpeed = row.TopT, maxTurnAngle = row.TurnT, maxPistonCapacity = row.PistonT };
        // The custom class wears the companion's baked body, not a catalogue texture.
        car.diffuseTexture = row.Id / 10 == CustomCarLivery.CustomClassId ? string.Empty : "PV_Game/Cars/Textures/" + templateName + "_diffuse";
        for (int i = 0; i < 4; i++) car.selectablePaint.Add("PV_Game/Cars/Paint/" + templateName + "_vinyl" + i);
        car.carColors = (Color[])Palette.Clone();
        car.Base_Color_Indexes_Per_Vinyl = new[] { 0, 1, 4, 5 };
        PlayerCarParts.AddTo(root, RaceCarBody.ModelFor(row), car.carColors[car.Base_Color_Indexes_Per_Vinyl[0]]);
        car.raceNumerO = root.Transform.Find("Racecar_A/raceNumerO")?.SceneObject;
        car.raceNumerT = root.Transform.Find("Racecar_A/raceNumerT")?.SceneObject;
        return root;
    }
}
