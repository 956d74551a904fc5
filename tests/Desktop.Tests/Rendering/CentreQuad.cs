using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

/// <summary>Puts a plain square in the middle of the window through the 2D draw list, every frame.</summary>
public sealed class CentreQuad : Behaviour
{
    public static readonly Color32 QuadColor = new(240, 200, 40, 255);

    protected override void LateUpdate()
    {
        var g = GameEngine.Current.Graphics;
        float side = Math.Max(1, Math.Min(g.ScreenWidth, g.ScreenHeight) / 4);
        g.DrawList.AddRect(new Rect((g.ScreenWidth - side) / 2, (g.ScreenHeight - side) / 2, side, side), QuadColor);
    }
}
