using Pitvane.Engine;

/// <summary>The race scenes' interface root: gives race code the game camera for screen positions.</summary>
public sealed class GUIRoot : Behaviour
{
    private static GUIRoot? s_instance;

    [NotCopied] private Camera? gameCamera;

    /// <summary>The live race interface root; none outside race scenes.</summary>
    public static GUIRoot? Instance
    {
        get => s_instance.IsAlive() ? s_instance : null;
        set => s_instance = value;
    }

    /// <summary>The TV camera's camera (the race's main view), cached once found.</summary>
    public Camera? GameCamera
    {
        get
        {
            if (gameCamera.IsAlive()) return gameCamera;
            // The race's camera rig carries a component named TVCamera; its object's camera is the game view.
            foreach (var b in SceneObject.FindObjectsOfType<Behaviour>())
            {
                if (b.GetType().Name != "TVCamera") continue;
                gameCamera = b.GetComponent<Camera>();
                if (gameCamera is not null) break;
            }
            return gameCamera;
        }
    }

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>"m:ss.t" of a time in seconds (75.37 gives 1:15.3).</summary>
    public static string FormatTime_2M_2S_1m(float seconds)
    {
        int s = (int)MathF.Floor(seconds);
        int tenths = (int)MathF.Floor((seconds - s) * 10f);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}:{1:00}.{2:0}", s / 60, s % 60, tenths);
    }
}
