using Pitvane.Engine;

/// <summary>
/// The car catalogue: the custom car's class of each body model (one goes first, chosen by "_rdcp") and the
/// arcade's four classes of three cars each, in tier order.
/// </summary>
[ResourceBuilder("PV_Game/CarClasses")]
internal static class CarClassesTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("CarClasses");
        var catalogue = root.AddComponent<CarClasses>();
        catalogue._camaro = Class(root, "Custom_Camaro", 1f, 1, true, "PV_Game/Cars/Car_11_Camaro");
        catalogue._camry = Class(root, "Custom_Camry", 1f, 1, true, "PV_Game/Cars/Car_11_Camry");
        catalogue._ford = Class(root, "Custom_F150", 1f, 1, true, "PV_Game/Cars/Car_11_F150");
        catalogue.carClasses.Add(Class(root, "Class_2", 1.2f, 1, false, "PV_Game/Cars/Car_21", "PV_Game/Cars/Car_22", "PV_Game/Cars/Car_23"));
        catalogue.carClasses.Add(Class(root, "Class_3", 1.5f, 5, false, "PV_Game/Cars/Car_31", "PV_Game/Cars/Car_32", "PV_Game/Cars/Car_33"));
        catalogue.carClasses.Add(Class(root, "Class_4", 1.8f, 10, false, "PV_Game/Cars/Car_41", "PV_Game/Cars/Car_42", "PV_Game/Cars/Car_43"));
        catalogue.carClasses.Add(Class(root, "Class_5", 2.2f, 15, false, "PV_Game/Cars/Car_51", "PV_Game/Cars/Car_52", "PV_Game/Cars/Car_53"));
        // Colour 0 is the black car's; the others are traffic colours.
        catalogue.colors.AddRange(new[]
        {
            new Color(0.04f, 0.04f, 0.05f), new Color(0.85f, 0.85f, 0.86f), new Color(0.70f, 0.12f, 0.12f),
            new Color(0.15f, 0.35f, 0.70f), new Color(0.85f, 0.70f, 0.20f), new Color(0.25f, 0.50f, 0.30f),
        });
        return root;
    }

    private static CarClass Class(SceneObject root, string name, float combo, int requiredLevel, bool custom, params string[] cars)
    {
        var cls = new SceneObject(name, root.Transform).AddComponent<CarClass>();
        cls.comboMultiplier = combo;
        cls.requiredLevel = requiredLevel;
        cls.isCustom = custom;
        cls.carShopTemplateName = "PV_Game/Cars/Shop/" + name;
        cls.carTemplateNames.AddRange(cars);
        return cls;
    }
}
