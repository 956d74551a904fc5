using System.Globalization;
using Pitvane.Engine;

/// <summary>
/// The companion's customized car as the arcade menu last imported it: the baked body, the two number digits and
/// the number and wheel colours. The menu's materials do not outlive the scene change (the loading scene drops every
/// cached asset and the menu releases its number images), so the race dresses its custom car from this record.
/// </summary>
public static class CustomCarLivery
{
    /// <summary>The catalogue's custom class holds the car of id 11 for each body model.</summary>
    public const int CustomClassId = 1;

    public static Texture2D? skin;
    public static bool imported;
    public static int leftDigit;
    public static int rightDigit;
    public static Color numberColour = Color.white;
    public static Color wheelColour = Color.white;

    public static bool IsCustom(CarTuning? tuning) => tuning is not null && tuning.ID / 10 == CustomClassId;

    /// <summary>What the menu read (the skin none when the bake was not a picture).</summary>
    public static void Set(Texture2D? body, int left, int right, Color numbers, Color wheels)
    {
        skin = body;
        leftDigit = left;
        rightDigit = right;
        numberColour = numbers;
        wheelColour = wheels;
        imported = true;
    }

    /// <summary>No customized car (yet): the custom class races in its plain body.</summary>
    public static void Clear()
    {
        skin = null;
        imported = false;
        leftDigit = rightDigit = 0;
        numberColour = wheelColour = Color.white;
    }

    /// <summary>The race's custom car in the imported body, digits and wheel colour (its own materials).</summary>
    public static void Dress(SceneObject car)
    {
        if (!imported) return;
        var racecar = car.Transform.Find("Racecar_A");
        if (racecar is null) return;
        if (skin.IsAlive() && racecar.Find("Body_Complete")?.SceneObject.GetComponent<Renderer>()?.Material is { } body)
        {
            // The baked body carries its colours: it is drawn untinted, as in the garage.
            body.MainTexture = skin;
            body.Color = Color.white;
        }
        DressNumber(racecar.Find("raceNumerT"), leftDigit);
        DressNumber(racecar.Find("raceNumerO"), rightDigit);
        var renderers = car.GetComponentsInChildren<Renderer>(true);
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i].SceneObject.Name.StartsWith("Wheel_", StringComparison.Ordinal) && renderers[i].Material is { } tyre)
                tyre.SetColor(MainMenuComponents.WHEEL_COLOR_PROPERTY, wheelColour);
    }

    private static void DressNumber(Transform? part, int digit)
    {
        if (part?.SceneObject.GetComponent<Renderer>()?.Material is not { } m) return;
        var folder = MainMenuComponents.NumbersFolder + digit.ToString(CultureInfo.InvariantCulture);
        m.SetTexture(MainMenuComponents.NUMBER_MAIN, Resources.Load<Texture>(folder + MainMenuComponents.NumberDiff));
        m.SetTexture(MainMenuComponents.NUMBER_MASK, Resources.Load<Texture>(folder + MainMenuComponents.NumberMask));
        m.SetColor(MainMenuComponents.NUMBER_COLOR_PROPERTY, numberColour);
    }
}
