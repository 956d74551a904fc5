using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Builds arcade-toolkit trees in tests: a root on a screen of a given size, panels and widgets under it.</summary>
internal static class UI2DTree
{
    /// <summary>A root <paramref name="manualHeight"/> units tall on a <paramref name="w"/> x <paramref name="h"/> pixel screen, with its camera.</summary>
    public static UIRoot Root(HeadlessHost host, int w = 576, int h = 1024, int manualHeight = 1280)
    {
        host.Engine.Screen.SetSize(w, h);
        var o = new SceneObject("UI Root");
        var root = o.AddComponent<UIRoot>();
        root.manualHeight = manualHeight;
        o.AddComponent<UICamera>();
        return root;
    }

    public static UIPanel Panel(Component parent, string name, int depth = 0)
    {
        var o = new SceneObject(name, parent.Transform);
        var p = o.AddComponent<UIPanel>();
        p.depth = depth;
        return p;
    }

    public static T Widget<T>(Component parent, string name, int width = 100, int height = 100, float x = 0, float y = 0)
        where T : UIWidget, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var w = o.AddComponent<T>();
        w.SetDimensions(width, height);
        return w;
    }

    /// <summary>The rectangle's world corners as (left, bottom, width, height).</summary>
    public static Rect World(UIRect r)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        return Rect.MinMax(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        bool ok = MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
