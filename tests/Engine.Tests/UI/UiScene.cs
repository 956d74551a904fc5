/*
 * Builds the canvas, raycaster, event system and input module that pointer tests need, and places
 * boxes on it by screen coordinates. The constructor steps the host once, after which Box can
 * measure parents and Click can drive the input. A click passes through the host's input state and
 * is handled in the frames that Host.Step runs.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

/// <summary>A screen-space canvas of 800x600 with an event system, for pointer tests.</summary>
internal sealed class UiScene
{
    public UiScene(HeadlessHost host)
    {
        Host = host;
        UISystem.For(host.Engine).ScreenSize = new Vector2(800, 600);
        var es = new SceneObject("EventSystem");
        EventSystem = es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();
        var canvasObject = new SceneObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        // The cast needs the canvas object to have a RectTransform by now, so it comes after the
        // Canvas is added.
        Root = (RectTransform)canvasObject.Transform;
        host.Step();
    }

    public HeadlessHost Host { get; }
    public EventSystem EventSystem { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public InputState Input => Host.Engine.Input;

    /// <summary>A coloured box at screen rectangle (x, y, w, h) (bottom-left origin).</summary>
    public T Box<T>(string name, float x, float y, float w, float h, RectTransform? parent = null) where T : Component, new()
    {
        var o = new SceneObject(name, parent ?? Root);
        var rt = o.AddComponent<RectTransform>();
        var p = parent ?? Root;
        rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h));
        // Position from the parent's bottom-left corner in screen units.
        var parentCorners = new Vector3[4];
        p.GetWorldCorners(parentCorners);
        // The parent's corner is subtracted because the position counts from there: x 120, y 110
        // under a parent at (100, 100) becomes (20, 10).
        rt.AnchoredPosition = new Vector2(x - parentCorners[0].X, y - parentCorners[0].Y);
        // A component such as Toggle gets a RawImage beside it, so the box has a graphic.
        if (o.GetComponent<RawImage>() is null && typeof(T) != typeof(RawImage)) o.AddComponent<RawImage>();
        return o.GetComponent<T>() ?? o.AddComponent<T>();
    }

    /// <summary>
    /// Press and release get a frame each, so handlers have run for both when this returns.
    /// </summary>
    public void Click(Vector2 at)
    {
        Input.SimulateMouseDown(at);
        Host.Step();
        Input.SimulateMouseUp(at);
        Host.Step();
    }
}
