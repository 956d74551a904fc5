using System.Numerics;

namespace Pitvane.Engine;

/// <summary>Short forms for headless tests; each takes effect at the next frame.</summary>
public sealed partial class InputState
{
    public void SimulateMouseMove(Vector2 position) => SetMousePosition(position);

    public void SimulateMouseDown(Vector2 position, int button = 0)
    {
        SetMousePosition(position);
        SetMouseButton(button, true);
    }

    public void SimulateMouseUp(Vector2 position, int button = 0)
    {
        SetMousePosition(position);
        SetMouseButton(button, false);
    }

    public void SimulateKeyDown(KeyCode key) => SetKey(key, true);

    public void SimulateKeyUp(KeyCode key) => SetKey(key, false);

    /// <summary>A key that goes down and up within the next frame.</summary>
    public void SimulateKeyTap(KeyCode key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    public void SimulateScroll(Vector2 delta) => AddScroll(delta);

    public void SimulateTouch(int fingerId, Vector2 position) => SetTouch(fingerId, position);

    public void SimulateTouchEnd(int fingerId, bool canceled = false) => EndTouch(fingerId, canceled);
}
