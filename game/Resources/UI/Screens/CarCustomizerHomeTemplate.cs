using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Mireth.Project.Vehicles;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>The model choice over the 3D stage: title, the three model buttons in model order, select and back.</summary>
[ResourceBuilder("UI/Screens/CarCustomizerHome")]
public static class CarCustomizerHomeTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("CarCustomizerHome");
        var t = root.Transform;
        var top = UiKit.Rect(t, "TopBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -200f), Vector2.Zero);
        UiKit.Fill(top, new Color32(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xD0));
        UiKit.Title(t, "CREATE YOUR OWN VEHICLE");
        var buttons = new Button[CarCustomizerHome.CAR_COUNT];
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = UiKit.Button(t, "Model" + i, VehicleModels.NameOf(i)!.ToUpperInvariant(), new Vector2(0.5f, 0f),
                new Vector2(320f, 100f), new Vector2((i - 1) * 380f, 250f));
        var back = UiKit.Button(t, "BackButton", "BACK", new Vector2(0f, 1f), new Vector2(220f, 80f), new Vector2(170f, -120f));
        var select = UiKit.Button(t, "SelectButton", "SELECT", new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(0f, 110f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        var screen = root.AddComponent<CarCustomizerHome>();
        screen.SetInitialInputEnabled(true);
        screen._modelButtons = buttons;
        screen._back = back;
        screen._select = select;
        return root;
    }
}
