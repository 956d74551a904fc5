using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class InputState
{
    /// <summary>Fixes this frame's state from what the device reported. Runs at the start of every frame.</summary>
    internal void Commit()
    {
        // Keys: clear last frame's edges, then apply this frame's.
        for (int n = 0; n < _changedLastFrame.Count; n++)
        {
            var i = _changedLastFrame[n];
            _downs[i] = false;
            _ups[i] = false;
        }
        _changedLastFrame.Clear();
        _anyKeyDown = false;
        for (int n = 0; n < _devTouched.Count; n++)
        {
            var i = _devTouched[n];
            int edges = _devDowns[i] + _devUps[i];
            if (edges > 0 && _pendingEdges[i] == 0) _pendingKeys.Add(i);
            _pendingEdges[i] += edges;
            _devDowns[i] = 0;
            _devUps[i] = 0;
        }
        _devTouched.Clear();
        CommitEdges();

        _mouseDelta = _mouseSeen ? _devMouse - _mouse : Vector2.Zero;
        _mouse = _devMouse;
        _mouseSeen = true;
        _scroll = _devScroll;
        _devScroll = Vector2.Zero;
        _text = _devText.Length == 0 ? string.Empty : _devText.ToString();
        _devText.Clear();
        Array.Copy(_devAxes, _axes, _axes.Length);

        CommitTouches();
        UpdateAxes(_engine.Time.UnscaledDeltaTime);
    }

    // A key or button shows one edge a frame, oldest first: a quick tap is held for a frame and let go the next,
    // and several taps inside one long frame follow one by one, so each counts. Handlers thus always see a press
    // before its release, and every press and release the device reported exactly once. The edges alternate (the
    // device side records only changes), so the next one is always the opposite of what the frame shows.
    private void CommitEdges()
    {
        for (int n = 0; n < _pendingKeys.Count; n++)
        {
            var i = _pendingKeys[n];
            _pendingEdges[i]--;
            var now = !_keys[i];
            _downs[i] = now;
            _ups[i] = !now;
            if (now) _anyKeyDown = true;
            _heldCount += now ? 1 : -1;
            _keys[i] = now;
            _changedLastFrame.Add(i);
        }
        for (int n = _pendingKeys.Count - 1; n >= 0; n--)
            if (_pendingEdges[_pendingKeys[n]] == 0) _pendingKeys.RemoveAt(n);
    }

    private static bool IsMouseButton(int i) => i >= (int)KeyCode.Mouse0 && i <= (int)KeyCode.Mouse6;

    private void CommitTouches()
    {
        _touches.Clear();
        TouchesFromMouse = false;
        var now = _engine.Time.UnscaledTime;
        var dt = _engine.Time.UnscaledDeltaTime;
        if (_devTouches.Count > 0)
        {
            for (int n = 0; n < _touchOrder.Count; n++)
            {
                var id = _touchOrder[n];
                var d = _devTouches[id];
                TouchPhase phase;
                Vector2 delta = Vector2.Zero;
                var hadTrack = _tracks.TryGetValue(id, out var track);
                if (d.New || !hadTrack)
                {
                    phase = d.Ended ? (d.Canceled ? TouchPhase.Canceled : TouchPhase.Ended) : TouchPhase.Began;
                    track = new TouchTrack { Position = d.Position, LastMoveTime = now };
                }
                else
                {
                    delta = d.Position - track.Position;
                    if (d.Ended) phase = d.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
                    else phase = delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
                }
                var sinceMove = now - track.LastMoveTime;
                if (phase != TouchPhase.Stationary) track.LastMoveTime = now;
                track.Position = d.Position;
                _tracks[id] = track;
                d.New = false;
                _devTouches[id] = d;
                if (MultiTouchEnabled || _touches.Count == 0)
                {
                    _touches.Add(new Touch
                    {
                        FingerId = id,
                        Position = d.Position,
                        RawPosition = d.Position,
                        DeltaPosition = delta,
                        DeltaTime = phase == TouchPhase.Began ? dt : sinceMove,
                        Phase = phase,
                        TapCount = 1,
                    });
                }
            }
            // Fingers reported as ended leave after this frame.
            for (int n = _touchOrder.Count - 1; n >= 0; n--)
            {
                var id = _touchOrder[n];
                if (!_devTouches[id].Ended) continue;
                _devTouches.Remove(id);
                _tracks.Remove(id);
                _touchOrder.RemoveAt(n);
            }
            return;
        }
        if (!MouseActsAsTouch) return;
        var i = (int)KeyCode.Mouse0;
        var down = _downs[i];
        var up = _ups[i];
        if (!down && !up && !_keys[i]) return;
        TouchesFromMouse = true;
        TouchPhase mousePhase;
        if (up) mousePhase = TouchPhase.Ended;
        else if (down) mousePhase = TouchPhase.Began;
        else mousePhase = _mouseDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        _touches.Add(new Touch
        {
            FingerId = 0,
            Position = _mouse,
            RawPosition = _mouse,
            DeltaPosition = down ? Vector2.Zero : _mouseDelta,
            DeltaTime = dt,
            Phase = mousePhase,
            TapCount = 1,
        });
    }
}
