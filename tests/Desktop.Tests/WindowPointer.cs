using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests;

/// <summary>
/// The real X pointer aimed at what the app draws: screen points (pixels from the bottom left, as the engine
/// counts them) and canvas elements become window-system positions, and clicks and drags run frames while the
/// button is held, as a player's mouse does.
/// </summary>
public sealed class WindowPointer : IDisposable
{
    private readonly DesktopHost _host;
    private readonly XTestPointer _pointer = new();

    public WindowPointer(DesktopHost host)
    {
        _host = host;
        // Tests that feed simulated input switch the window's own off; the real pointer needs it.
        host.Engine.Input.DeviceInputEnabled = true;
    }

    /// <summary>The display position of a screen point of the window (a point of the app area, bars of a letterbox aside).</summary>
    public (int X, int Y) ToDisplay(Vector2 screenPoint)
    {
        screenPoint = _host.Engine.Screen.ScreenToWindow(screenPoint);
        var (wx, wy) = _host.Backend.WindowPosition;
        var (ww, wh) = _host.Backend.WindowSize;
        float sx = ww / (float)Math.Max(1, _host.Backend.RenderWidth), sy = wh / (float)Math.Max(1, _host.Backend.RenderHeight);
        return (wx + (int)MathF.Round(screenPoint.X * sx), wy + (int)MathF.Round((_host.Backend.RenderHeight - screenPoint.Y) * sy));
    }

    public void MoveTo(Vector2 screenPoint)
    {
        var (x, y) = ToDisplay(screenPoint);
        _pointer.MoveTo(x, y);
    }

    /// <summary>Hovers, presses and lets go over the middle of <paramref name="element"/>.</summary>
    public void Click(Component element)
    {
        var rt = element.SceneObject.GetComponent<RectTransform>() ?? throw new ArgumentException(element.SceneObject.Name + " is not on a canvas.");
        Click(rt.WorldRect.center);
    }

    public void Click(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Frames(2);
        _pointer.Button(true);
        Frames(2);
        _pointer.Button(false);
        Frames(2);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        MoveTo(from);
        Frames(2);
        _pointer.Button(true);
        Frames(2);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            _host.RunFrame();
        }
        _pointer.Button(false);
        Frames(2);
    }

    /// <summary>
    /// Turns the wheel over <paramref name="scroll"/>'s view, a click at a time, until <paramref name="item"/> shows
    /// whole in it, then waits for the item to be still, as a user scrolls to what they want before pressing it.
    /// </summary>
    public void WheelIntoView(ScrollRect scroll, Component item, double seconds = 20)
    {
        var view = (scroll.Viewport ?? (RectTransform)scroll.SceneObject.Transform);
        var rt = (RectTransform)item.SceneObject.Transform;
        bool row = scroll.Horizontal && !scroll.Vertical;
        bool Whole()
        {
            Rect v = view.WorldRect, r = rt.WorldRect;
            return row ? r.xMin >= v.xMin - 0.5f && r.xMax <= v.xMax + 0.5f : r.yMin >= v.yMin - 0.5f && r.yMax <= v.yMax + 0.5f;
        }
        MoveTo(view.WorldRect.center);
        Frames(2);
        var clock = new WindowClock.Watch(_host);
        while (!Whole())
        {
            if (clock.Seconds > seconds) throw new TimeoutException($"{item.SceneObject.Name} did not scroll whole into {view.SceneObject.Name}'s view ({rt.WorldRect} in {view.WorldRect}).");
            Rect v = view.WorldRect, r = rt.WorldRect;
            // Down shows what lies to the right of a row, or below in a column.
            bool down = row ? r.xMax > v.xMax : r.yMin < v.yMin;
            var before = scroll.Content!.AnchoredPosition;
            _pointer.Wheel(down);
            if (!WindowClock.RunUntil(_host, () => scroll.Content.AnchoredPosition != before, 5))
                throw new TimeoutException($"The wheel did not move {view.SceneObject.Name} towards {item.SceneObject.Name} ({rt.WorldRect} in {v}).");
        }
        Companion.CompanionWindow.WaitStill(_host, item, item.SceneObject.Name + " at rest in view");
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _host.RunFrame();
    }

    /// <summary>Parks the pointer off the window, so the next test starts with nothing hovered.</summary>
    public void Dispose()
    {
        _pointer.MoveTo(0, 0);
        _pointer.Dispose();
    }
}
