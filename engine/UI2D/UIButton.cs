namespace Pitvane.Engine.UI2D;

/// <summary>
/// A pressable widget: its click handlers (each with its parameter) run on the click, or on press-down when
/// <see cref="actOnPress"/> is set (the arcade's buttons act on press-down). While pressed its widget darkens and
/// shrinks a little. <see cref="isEnabled"/> off turns its collider off and greys it.
/// </summary>
public sealed class UIButton : Behaviour
{
    public bool actOnPress;
    public float pressedDarken = 0.15f;
    public float pressedScale = 0.97f;
    public float disabledAlpha = 0.4f;

    [NotCopied] public List<UICallback> onClick = new();
    [NotCopied] private bool _pressed;
    [NotCopied] private bool _enabled = true;
    [NotCopied] private Color _restColor;
    [NotCopied] private System.Numerics.Vector3 _restScale;

    public bool isPressed => _pressed;

    public bool isEnabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (GetComponent<UICollider>() is { } c) c.Enabled = value;
            if (GetComponent<UIWidget>() is { } w) w.alpha = value ? 1f : disabledAlpha;
        }
    }

    public void Add(Action<object?> handler, object? parameter = null, bool oneShot = false) =>
        onClick.Add(new UICallback(handler, parameter, oneShot));

    private void OnPress(bool isDown)
    {
        if (!_enabled) return;
        var w = GetComponent<UIWidget>();
        if (isDown && !_pressed)
        {
            _pressed = true;
            if (w is not null)
            {
                _restColor = w.color;
                float k = 1f - pressedDarken;
                w.color = new Color(_restColor.r * k, _restColor.g * k, _restColor.b * k, _restColor.a);
            }
            _restScale = Transform.LocalScale;
            Transform.LocalScale = _restScale * pressedScale;
            if (actOnPress) Run();
        }
        else if (!isDown && _pressed)
        {
            _pressed = false;
            if (w is not null) w.color = new Color(_restColor.r, _restColor.g, _restColor.b, w.color.a);
            Transform.LocalScale = _restScale;
        }
    }

    private void OnClick()
    {
        if (_enabled && !actOnPress) Run();
    }

    private void Run()
    {
        for (int i = 0; i < onClick.Count; i++)
        {
            var cb = onClick[i];
            if (cb.oneShot) onClick.RemoveAt(i--);
            try { cb.Execute(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
