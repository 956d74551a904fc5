using Pitvane.Engine;

/// <summary>Gives a car model one of its colours at random each time it is switched on.</summary>
public sealed class TrafficCarColor : callbackOnRemoval
{
    public Renderer[] renderers = Array.Empty<Renderer>();
    public Color[] colors = Array.Empty<Color>();

    protected override void OnEnable()
    {
        if (colors.Length == 0) return;
        var c = colors[(SpawnManager.Instance?.random ?? new System.Random()).Next(0, colors.Length)];
        foreach (var r in renderers)
            if (r.IsAlive() && r.Material is { } m) m.Color = c;
    }
}
