using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    public const string PagesPath = "CarContainer/ScrollViewContainer/Scroll View";

    public const int BarWidth = 680, BarHeight = 74, BarSpacing = 80;

    /// <summary>The sign alphas of a bar: the full ones lead, the dim ones follow (the last full one flashes after a purchase).</summary>
    private static readonly float[] SignAlphas = { 1f, 1f, 1f, 0.4f, 0.4f, 0.4f };

    /// <summary>The strip's first page, left of the paint and colour pages: the engine, running-gear and body bars with their level marks.</summary>
    private static void TuningPage(SceneObject main)
    {
        var pages = main.Transform.Find(PagesPath)?.SceneObject
            ?? throw new InvalidOperationException("The tuning page goes into the pages' strip, which the car view builds first.");
        var page = ArcadeUI.Widget(pages, "CarTuningContainer", Width, PageHeight, -Width, 0, 2);
        page.SceneObject.AddComponent<CarTuningContainerAnim>();
        Lines(page.SceneObject);

        var marks = page.SceneObject.AddComponent<MainMenuTuningBarAnimation>();
        marks.engineTuningLabel = Bar(page.SceneObject, "Engine", ArcadeGarageArt.EngineIcon, BarSpacing, "MainMenuPanel.Engine Description label");
        marks.runningGearTuningLabel = Bar(page.SceneObject, "RunningGear", ArcadeGarageArt.RunningGearIcon, 0, "MainMenuPanel.Running Description label");
        marks.bodyTuningLabel = Bar(page.SceneObject, "Body", ArcadeGarageArt.BodyIcon, -BarSpacing, "MainMenuPanel.Boody Description label");
    }

    /// <summary>One tuning bar; returns its level-marks label.</summary>
    private static UILabel Bar(SceneObject page, string name, string iconSprite, float y, string descriptionKey)
    {
        var bar = ArcadeUI.Widget(page, name, BarWidth, BarHeight, 0, y, 3);
        var b = bar.SceneObject;
        var backdrop = ArcadeUI.Sprite(b, "BlackBottom", ArcadeGarageArt.HeaderPlate, BarWidth, BarHeight, 0, 0, 3, sliced: true);
        var sizer = b.AddComponent<AutoCarTuningWidgetSizer>();
        sizer.widget = backdrop;
        sizer.parentWidget = bar;
        // Faded in to full alpha with the bar: an opaque dark chip behind the description.
        ArcadeUI.Sprite(b, "BlackTopRight", ArcadeStyle.PanelNavy, 226, 62, 220, 0, 4, sliced: true);

        // The holder is pinned to the bar's left edge once it has come in: its In marker carries those anchors.
        const float holderX = -BarWidth / 2f + 40f;
        var holderIn = SpriteMarker(b, "IconHolderEngineIn", 64, 64, holderX, 0);
        holderIn.SetAnchor(b.Transform, 0f, 8f, 0f, 5f, 0f, 72f, 1f, -5f);
        SpriteMarker(b, "IconHolderEngineOut", 64, 64, holderX - 110f, 0);
        var holder = ArcadeUI.Sprite(b, "IconHolderEngine", CarTuningBarAnim.GreenHolder, 64, 64, holderX, 0, 6);
        ArcadeUI.Sprite(holder.SceneObject, "Icon", iconSprite, 38, 38, 0, 1, 7);
        Shines(holder.SceneObject, new Vector2(-26, 0), new Vector2(26, 0), 0, 14, 52, new Vector2(20, 18), 30);
        holder.SceneObject.AddComponent<ShineAnim>();

        var track = ArcadeUI.Sprite(b, "Bar", ArcadeGarageArt.BarTrack, 340, 46, -264f, 0, 5, sliced: true);
        track.pivot = UIPivot.Left;
        track.Transform.LocalPosition = new Vector3(-264f, 0, 0);
        var container = ArcadeUI.Widget(track.SceneObject, "Container", 186, 40, 100, 0, 6);
        for (int i = 0; i < SignAlphas.Length; i++)
        {
            var sign = ArcadeUI.Sprite(container.SceneObject, "Sign" + i, ArcadeGarageArt.Sign, 26, 26, -75 + i * 30, 0, 7);
            sign.alpha = SignAlphas[i];
        }
        var price = ArcadeUI.Label(track.SceneObject, "Price", "", ArcadeStyle.HeaderSize, 136, 40, 264, 1, 7, bold: true);
        price.alignment = UILabelAlignment.Right;
        price.effectStyle = UILabelEffect.Outline;
        price.effectColor = new Color(0f, 0f, 0f, 0.6f);

        var descriptionBox = ArcadeUI.Widget(b, "DescriptionHolder", 220, 62, 220, 0, 5);
        // The marks line under the name is empty for most bars: the name stands close to the middle.
        var description = ArcadeUI.Label(descriptionBox.SceneObject, "Description", "", ArcadeStyle.BodySize, 210, 28, 0, 6, 6, bold: true, key: descriptionKey);
        description.alignment = UILabelAlignment.Center;
        // One line only (a fully tunable engine has some thirty levels): too low for two, the marks shrink instead.
        var levels = ArcadeUI.Label(descriptionBox.SceneObject, "Levels", "", ArcadeStyle.BodySize, 210, 18, 0, -18, 6, bold: true);
        levels.alignment = UILabelAlignment.Center;
        levels.overflowMethod = UILabelOverflow.ShrinkContent;

        Shines(b, new Vector2(-250, 0), new Vector2(60, 0), 6, 26, 44, new Vector2(60, 10), 40);
        b.AddComponent<ShineAnim>();
        bar.SceneObject.AddComponent<CarTuningBarAnim>();
        return levels;
    }
}
