using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Draws one frame of an engine into the current Raylib target: each enabled camera clears in depth order,
/// then a test quad marks the middle of the frame.
/// </summary>
public sealed class RaylibRenderer
{
    /// <summary>Colour of the test quad.</summary>
    public static readonly Color32 TestQuadColor = new(240, 200, 40, 255);

    public void Render(GameEngine engine)
    {
        var cameras = engine.Cameras.Ordered;
        if (cameras.Count == 0) Raylib.ClearBackground(ToRaylib(new Color32(0, 0, 0, 255)));
        for (int i = 0; i < cameras.Count; i++) Raylib.ClearBackground(ToRaylib(cameras[i].ClearColor));

        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        int side = Math.Max(1, Math.Min(w, h) / 4);
        Raylib.DrawRectangle((w - side) / 2, (h - side) / 2, side, side, ToRaylib(TestQuadColor));
    }

    private static Raylib_cs.Color ToRaylib(Color32 c) => new(c.r, c.g, c.b, c.a);
}
