using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A reward icon on the HUD's moving-elements layer: it flies in 0.4 s, eased, from the bent road spot where it
/// was earned to its counter's corner and hands its loot to the race on arrival (or sits on a followed object).
/// Positions are HUD points: units from the HUD's centre, which is the layer's local space.
/// </summary>
public sealed class EventIcon : Behaviour
{
    public enum TargetCorner { TopLeft = 0, TopRight = 1, BottomLeft = 2, BottomRight = 3, StaysInPlace = 4 }

    public static float TIMETOLIVE = 0.4f;

    // Lingering after the flight or a cut-short one before the icon goes.
    private const float RemoveDelay = 0.03f;

    private static readonly List<EventIcon> s_inFlight = new();

    [NotCopied] public Loot? loot;
    public TargetCorner targetCorner = TargetCorner.TopRight;
    [NotCopied] public float sw, sh;
    [NotCopied] public bool lootGiven;
    [NotCopied] public Vector3 screenPos0, screenPos1;
    [NotCopied] public Transform? sourcePosition;
    [NotCopied] public float lifeTime;
    [NotCopied] public UITexture? iconTexture;
    public Vector3 offset = new(-5f, 0f, 0f);

    /// <summary>Where the icon is now, as a HUD point (its local position on the layer).</summary>
    [NotCopied] public Vector3 screenPosition;

    [NotCopied] private bool _leaving;
    [NotCopied] private float _leaveIn;
    // Where the icon came from, so a landed icon waits on its layer for the next of its kind.
    [NotCopied] private SceneObject? _template;
    [NotCopied] private EventIconPool? _pool;
    [NotCopied] private Vector3 _baseScale = Vector3.One;
    // The icon's own copy of the loot it carries, reused by every flight of this icon.
    [NotCopied] private Loot? _ownLoot;

    /// <summary>The icons still on their way (a pause hands over their loot).</summary>
    public static IReadOnlyList<EventIcon> InFlight => s_inFlight;

    protected override void Awake()
    {
        iconTexture = GetComponentInChildren<UITexture>(includeInactive: true);
        _baseScale = Transform.LocalScale;
    }

    /// <summary>
    /// Shows an icon of <paramref name="template"/> on the moving-elements layer, at the HUD point of
    /// <paramref name="worldPosition"/> on the bent road, carrying a copy of <paramref name="loot"/>. An icon of the
    /// same template that has landed is shown again; the first of a kind is made. Without a template a bare icon
    /// still carries the loot.
    /// </summary>
    public static EventIcon? createEventIcon(SceneObject? template, Vector3 worldPosition, Loot? loot, Transform? sourcePosition) =>
        loot is null
            ? Show(template, worldPosition, false, 0f, 0f, sourcePosition)
            : Show(template, worldPosition, true, loot.coins, loot.piston, sourcePosition);

    /// <summary>As <see cref="createEventIcon(SceneObject?, Vector3, Loot?, Transform?)"/>, with the loot given as its coins and pistons.</summary>
    public static EventIcon? createEventIcon(SceneObject? template, Vector3 worldPosition, float coins, float pistons) =>
        Show(template, worldPosition, true, coins, pistons, null);

    /// <summary>
    /// Makes one icon of <paramref name="template"/> on the moving-elements layer and puts it away, switched off, so
    /// the race's first reward of that kind is an icon shown again rather than one made mid-race. Nothing when the
    /// layer is not there or one is already waiting.
    /// </summary>
    public static void Prepare(SceneObject? template)
    {
        if (template is null || GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel) is not { } layer) return;
        var pool = EventIconPool.Of(layer.Transform);
        if (pool.HasWaiting(template)) return;
        var o = Instantiate(template, layer.Transform, false);
        o.SetActive(false);
        var icon = o.GetComponent<EventIcon>() ?? o.AddComponent<EventIcon>();
        icon._template = template;
        icon._pool = pool;
        icon._leaving = true;
        icon._ownLoot = new Loot();
        pool.Return(icon, template);
    }

    private static EventIcon? Show(SceneObject? template, Vector3 worldPosition, bool hasLoot, float coins, float pistons, Transform? sourcePosition)
    {
        var gm = GameMode.Instance;
        if (gm is null) return null;
        GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)?.SetActive(true);
        var layer = GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel);
        layer?.SceneObject.SetActive(true);
        var parent = layer is not null ? layer.Transform : gm.Transform;
        var pool = EventIconPool.Of(parent);
        var icon = pool.Take(template);
        if (icon is not null) icon.SceneObject.SetActive(true);
        else
        {
            var o = template is not null ? Instantiate(template, parent, false) : new SceneObject("EventIcon", parent);
            icon = o.GetComponent<EventIcon>() ?? o.AddComponent<EventIcon>();
        }
        icon._template = template;
        icon._pool = pool;
        icon._leaving = false;
        icon.lifeTime = 0f;
        icon.lootGiven = false;
        icon.Transform.LocalScale = ArcadeUIHooks.IsAndroidTV() ? icon._baseScale * 1.5f : icon._baseScale;
        if (hasLoot)
        {
            icon._ownLoot ??= new Loot();
            icon._ownLoot.Set(coins, pistons);
            icon.loot = icon._ownLoot;
        }
        else icon.loot = null;
        icon.sourcePosition = sourcePosition;
        var hud = InGameComponents.Instance;
        icon.sw = hud is not null && hud.ingameWith > 0f ? hud.ingameWith : Screen.Width;
        icon.sh = hud is not null && hud.ingameHeight > 0f ? hud.ingameHeight : Screen.Height;
        icon.screenPos0 = icon.HudPoint(worldPosition);
        icon.screenPos1 = icon.Target(out var coinSound);
        icon.Place(icon.screenPos0);
        if (coinSound) ArcadeServices.RaceSound?.Play("plus coin");
        s_inFlight.Add(icon);
        return icon;
    }

    /// <summary>The HUD point of a world point where the bending shaders draw it, seen by the race camera.</summary>
    public Vector3 HudPoint(Vector3 world)
    {
        var cam = GUIRoot.Instance?.GameCamera ?? Camera.Main;
        if (cam is null) return Vector3.Zero;
        var bent = RoadGenerator.Instance?.curvedWorldPosition(world, cam) ?? world;
        var v = cam.WorldToViewportPoint(bent);
        return new Vector3(MathF.Round((v.X - 0.5f) * sw), MathF.Round((v.Y - 0.5f) * sh), v.Z);
    }

    private Vector3 Target(out bool coinSound)
    {
        coinSound = false;
        switch (targetCorner)
        {
            case TargetCorner.TopLeft: return new Vector3(-0.45f * sw, 0.45f * sh, 0f);
            case TargetCorner.TopRight: return new Vector3(0.45f * sw, 0.45f * sh, 0f);
            case TargetCorner.BottomLeft: return new Vector3(-0.4f * sw, -0.45f * sh, 0f);
            case TargetCorner.BottomRight:
                coinSound = true;
                return new Vector3(0.4f * sw, -0.45f * sh, 0f);
            case TargetCorner.StaysInPlace: return new Vector3(screenPos0.X, screenPos0.Y, 0f);
            default: return new Vector3(0.4f * sw, -0.45f * sh, 0f);
        }
    }

    // The layer's units are the HUD's; depth stays on the layer's plane.
    private void Place(Vector3 hudPoint)
    {
        screenPosition = hudPoint;
        Transform.LocalPosition = new Vector3(hudPoint.X, hudPoint.Y, 0f);
    }

    /// <summary>After every per-frame step: the eased flight, the loot on arrival.</summary>
    protected override void LateUpdate()
    {
        if (_leaving)
        {
            _leaveIn -= Time.DeltaTime;
            if (_leaveIn <= 0f) Remove();
            return;
        }
        var gm = GameMode.Instance;
        if (gm is null || gm.state != GameMode.eState.ingame || IngameGUI.Instance is null || lootGiven)
        {
            Leave();
            return;
        }
        if (targetCorner == TargetCorner.StaysInPlace && sourcePosition is not null)
        {
            if (sourcePosition.IsAlive()) Place(HudPoint(sourcePosition.Position + offset));
            return;
        }
        var t = Mathf.Clamp01(lifeTime / TIMETOLIVE);
        if (t >= 0.99f)
        {
            GiveLoot(gm);
            Leave();
        }
        Place(Vector3.Lerp(screenPos0, screenPos1, 0.5f - 0.5f * MathF.Cos(MathF.PI * t)));
        lifeTime += Time.DeltaTime;
    }

    /// <summary>Shows a picture, a name and a whole-number value (a friend's face, name and record).</summary>
    public void changeVisuals(Texture? texture, string name, float value)
    {
        ArcadeLog.Log("Change event icon visuals " + texture);
        if (texture is not null && iconTexture is not null)
        {
            iconTexture.mainTexture = texture;
            iconTexture.uvRect = new Rect(0f, 0f, 1f, 1f);
        }
        if (Transform.Find("Container/text")?.SceneObject.GetComponent<UILabel>() is { } text) text.text = name;
        if (Transform.Find("Container/title")?.SceneObject.GetComponent<UILabel>() is { } title)
            title.text = ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void GiveLoot(GameMode gm)
    {
        if (lootGiven) return;
        lootGiven = true;
        gm.giveLootByMilestone(loot);
    }

    private void Leave()
    {
        _leaving = true;
        _leaveIn = RemoveDelay;
        s_inFlight.Remove(this);
    }

    /// <summary>Takes the icon off the layer at once; it waits there, switched off, for the next icon of its kind.</summary>
    public void Remove()
    {
        _leaving = true;
        s_inFlight.Remove(this);
        SceneObject.SetActive(false);
        if (_pool.IsAlive()) _pool!.Return(this, _template);
    }

    /// <summary>
    /// A pause cuts the flights short: their loot is handed over first, while the race still runs, so a hit's
    /// piston and coins are not lost with the icon.
    /// </summary>
    public static void GiveLootInFlight(GameMode gm)
    {
        for (int i = s_inFlight.Count - 1; i >= 0; i--)
        {
            var icon = s_inFlight[i];
            if (!icon.IsAlive()) { s_inFlight.RemoveAt(i); continue; }
            if (icon.targetCorner == TargetCorner.StaysInPlace && icon.sourcePosition is not null) continue;
            icon.GiveLoot(gm);
        }
    }

    protected override void OnDestroy() => s_inFlight.Remove(this);

    /// <summary>Forgets every icon (tests; a new process).</summary>
    internal static void ResetStatics() => s_inFlight.Clear();
}
