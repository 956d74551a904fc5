/*
 * Turns the axes and buttons into events for the selected object. A move goes out at once on a new
 * direction or key press, then repeats on a timer kept in _nextMoveTime and _consecutiveMoves.
 * Both senders return whether the data was marked used.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class StandaloneInputModule
{
    private bool SendSubmitOrCancel(EventSystem es, InputState input)
    {
        var selected = es.CurrentSelectedGameObject;
        if (selected is null) return false;
        var data = _baseData ??= new BaseEventData(es);
        data.Reset();
        if (input.GetButtonDown(_submitButton)) ExecuteEvents.Execute(selected, data, ExecuteEvents.SubmitHandler);
        if (input.GetButtonDown(_cancelButton)) ExecuteEvents.Execute(selected, data, ExecuteEvents.CancelHandler);
        return data.Used;
    }

    /// <summary>Arrow keys and the stick move the selection, with a delay before repeating.</summary>
    private bool SendMoveEvent(EventSystem es, InputState input)
    {
        var move = new Vector2(input.GetAxisRaw(_horizontalAxis), input.GetAxisRaw(_verticalAxis));
        if (move == Vector2.Zero)
        {
            _consecutiveMoves = 0;
            return false;
        }
        var now = SceneObject.Engine.Time.UnscaledTime;
        // Less than 90 degrees from the last move counts as the same direction: right after up
        // gives a dot product of 0, so it is sent without waiting.
        bool similar = Vector2.Dot(move, _lastMoveVector) > 0f;
        bool allow = input.GetButtonDown(_horizontalAxis) || input.GetButtonDown(_verticalAxis);
        if (!allow)
        {
            if (similar && _consecutiveMoves == 1) allow = now > _nextMoveTime;
            else allow = now > _nextMoveTime || !similar;
        }
        if (!allow) return false;
        var data = _axisData ??= new AxisEventData(es);
        data.Reset();
        data.MoveVector = move;
        // An exact diagonal goes to the vertical: (1, 1) gives Up.
        data.MoveDir = MathF.Abs(move.X) > MathF.Abs(move.Y)
            ? (move.X > 0 ? MoveDirection.Right : MoveDirection.Left)
            : (move.Y > 0 ? MoveDirection.Up : MoveDirection.Down);
        ExecuteEvents.Execute(es.CurrentSelectedGameObject, data, ExecuteEvents.MoveHandler);
        if (!similar) _consecutiveMoves = 0;
        _consecutiveMoves++;
        _lastMoveVector = move;
        // With the defaults, a held direction sends at about 0 s, 0.5 s, then every 0.1 s. The
        // 0.01 floor avoids dividing by zero.
        _nextMoveTime = now + (_consecutiveMoves == 1 ? _repeatDelay : 1f / MathF.Max(0.01f, _inputActionsPerSecond));
        return data.Used;
    }
}
