using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The model choice over the 3D stage: the top menu bar, the back chip under it, the chosen make's names and
/// series badge at the top right, a row of three model buttons (each the make's logo, faded while another is
/// chosen) under the cars, and the select button below them.
/// </summary>
[ResourceBuilder("UI/Screens/CarCustomizerHome")]
public static class CarCustomizerHomeTemplate
{
    public static readonly Vector2 ModelButtonSize = new(300f, 150f);
    public const float ModelButtonSpacing = 120f;
    public const float ModelRowY = 245f;

    public static object Build()
    {
        var root = UiKit.ViewTemplate("CarCustomizerHome");
        var t = root.Transform;
        var screen = root.AddComponent<CarCustomizerHome>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        screen._back = PageKit.BackButton(t);

        MakeBlock(t, screen);

        var row = UiKit.Box(t, "CarGrid", new Vector2(0.5f, 0f),
            new Vector2(ModelButtonSize.X * 3f + ModelButtonSpacing * 2f, ModelButtonSize.Y), new Vector2(0f, ModelRowY));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = ModelButtonSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var logos = new CanvasGroup[CarCustomizerHome.CAR_COUNT];
        var images = new Image[CarCustomizerHome.CAR_COUNT];
        var names = new Text[CarCustomizerHome.CAR_COUNT];
        for (int i = 0; i < logos.Length; i++) (logos[i], images[i], names[i]) = ModelButton(row, i);
        screen._modelNames = names;
        screen._carGrid = row.SceneObject.AddComponent<GridControl>();
        screen._logos = logos;
        screen._makeChev = images[0];
        screen._makeToyo = images[1];
        screen._makeFord = images[2];

        screen._select = UiKit.IconButton(t, "SelectButton", "SELECT", null, new Vector2(0.5f, 0f), new Vector2(360f, 96f),
            new Vector2(0f, 110f), CompanionStyle.TrackYellow, CompanionStyle.NightNavy);
        return root;
    }

    /// <summary>The chosen make: a translucent panel with the series badge and the first and last name.</summary>
    private static void MakeBlock(Transform t, CarCustomizerHome screen)
    {
        var block = UiKit.Box(t, "Make", new Vector2(1f, 1f), new Vector2(640f, 150f), new Vector2(-80f - 320f, -PageKit.ContentTop - 75f));
        UiKit.Panel(block, new Color32(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xC8));
        var series = UiKit.Fill(UiKit.Box(block, "Series", new Vector2(0f, 0.5f), new Vector2(200f, 100f), new Vector2(24f + 100f, 0f)), CompanionStyle.White);
        series.PreserveAspect = true;
        series.SceneObject.SetActive(false);
        screen._series = series;
        screen._firstName = UiKit.Label(UiKit.Rect(block, "FirstName", new Vector2(0f, 0.5f), Vector2.One, new Vector2(248f, 0f), new Vector2(-24f, -14f)),
            "CHOOSE YOUR", CompanionStyle.BodySize, CompanionStyle.SteelLight, TextAnchor.LowerLeft);
        var last = UiKit.Label(UiKit.Rect(block, "LastName", Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(248f, 10f), new Vector2(-24f, 0f)),
            "VEHICLE", CompanionStyle.HeaderSize + 8, CompanionStyle.White, TextAnchor.UpperLeft);
        last.FontStyle = FontStyle.Bold;
        screen._lastName = last;
    }

    /// <summary>One model button (its data is the model id) showing its make's logo and the model's name in a group the screen fades.</summary>
    private static (CanvasGroup Logo, Image Image, Text Name) ModelButton(RectTransform row, int id)
    {
        var rt = UiKit.Rect(row, "Model" + id, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rt.SizeDelta = ModelButtonSize;
        var background = UiKit.Panel(rt, new Color32(CompanionStyle.DeepTeal.r, CompanionStyle.DeepTeal.g, CompanionStyle.DeepTeal.b, 0xE0), raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = CompanionStyle.ButtonColors;
        button.PressedScale = CompanionStyle.ButtonPressedScale;
        // The logo's own lettering is small: the model's name stands beside it in caption type.
        var face = UiKit.Rect(rt, "Face", Vector2.Zero, Vector2.One);
        var group = face.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var logo = UiKit.Box(face, "Logo", new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(80f, 0f));
        var image = UiKit.Fill(logo, CompanionStyle.White);
        image.PreserveAspect = true;
        var name = UiKit.Label(UiKit.Rect(face, "ModelName", Vector2.Zero, Vector2.One, new Vector2(146f, 10f), new Vector2(-12f, -10f)),
            string.Empty, CompanionStyle.CaptionSize, CompanionStyle.White, TextAnchor.MiddleLeft);
        name.FontStyle = FontStyle.Bold;
        var item = rt.SceneObject.AddComponent<ButtonGridControlItem>();
        item._selectableElement = button;
        item.Data = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The engine blip is the pick's sound.
        item.Muted = true;
        return (group, image, name);
    }
}
