/*
 * Builds the idle screen out of engine UI objects, taking its rectangles, texts and button colours
 * from IdleScreenLayout. Build makes the event system and the scaled canvas, then adds the boxes
 * and labels through two helpers that share Place. Everything hangs under the returned root.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Bench.Raw;

/// <summary>The engine side of the idle pair: <see cref="IdleScreenLayout"/> as a companion canvas (scaled from 1920x1080, with an event system).</summary>
public static class IdleCompanionScreen
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Idle screen");
        var es = new SceneObject("EventSystem", root.Transform);
        es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", root.Transform);
        // Added first because the canvas object's Transform is cast to RectTransform further down.
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(IdleScreenLayout.ReferenceWidth, IdleScreenLayout.ReferenceHeight);
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        // Weighs width and height equally. In a 16:9 window both ratios agree, so 1280x720 scales
        // by two thirds whatever the weight.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var canvas = (RectTransform)canvasObject.Transform;

        AddBox(canvas, "Panel", IdleScreenLayout.Panel);
        AddLabel(canvas, "Title", IdleScreenLayout.Title, TextAnchor.MiddleLeft);
        AddLabel(canvas, "Subtitle", IdleScreenLayout.Subtitle, TextAnchor.MiddleLeft);
        for (int i = 0; i < IdleScreenLayout.ButtonNames.Length; i++)
        {
            // Tops down the column: button 0 sits at y 700 and button 6 at 160, 90 units apart.
            var image = AddBox(canvas, IdleScreenLayout.ButtonNames[i], IdleScreenLayout.Button(i));
            image.SceneObject.AddComponent<Button>().TargetGraphic = image;
            AddLabel(canvas, "Caption " + i, IdleScreenLayout.Caption(i), TextAnchor.MiddleCenter);
        }
        return root;
    }

    /// <summary>
    /// Positions pass through unchanged, since the layout already measures from the canvas's
    /// bottom-left corner. The parent should therefore be the canvas itself, not another box.
    /// </summary>
    private static RectTransform Place(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return rt;
    }

    private static Image AddBox(RectTransform parent, string name, IdleScreenLayout.Box b)
    {
        var image = Place(parent, name, b.X, b.Y, b.Width, b.Height).SceneObject.AddComponent<Image>();
        image.Color = new Color32(b.R, b.G, b.B, 255);
        return image;
    }

    private static void AddLabel(RectTransform parent, string name, IdleScreenLayout.Label l, TextAnchor alignment)
    {
        var text = Place(parent, name, l.X, l.Y, l.Width, l.Height).SceneObject.AddComponent<Text>();
        text.Value = l.Value;
        text.FontSize = l.Size;
        text.Alignment = alignment;
        text.Color = Color.white;
        // A caption covers its button's whole rectangle, so it must not take the pointer hits
        // meant for the button.
        text.RaycastTarget = false;
    }
}
