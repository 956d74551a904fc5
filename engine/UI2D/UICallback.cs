namespace Pitvane.Engine.UI2D;

/// <summary>A click handler with the parameter it is called with (a panel name, a page number).</summary>
public sealed class UICallback
{
    public UICallback(Action<object?> action, object? parameter = null, bool oneShot = false)
    {
        this.action = action ?? throw new ArgumentNullException(nameof(action));
        this.parameter = parameter;
        this.oneShot = oneShot;
    }

    public Action<object?> action { get; }
    public object? parameter { get; set; }

    /// <summary>Removed after it has run once.</summary>
    public bool oneShot { get; }

    public void Execute() => action(parameter);
}
