using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A control the remote's focus can rest on: it shows a particle frame while focused, remembers where focus was
/// (the history), and is focusable only while its widget is on the screen and not faded out.
/// </summary>
public sealed class GameInputNavigation : UIKeyNavigation
{
    public const float VisibilityCheckSeconds = 0.5f;

    public int buttonEffectType = 1;
    public ButtonSelectedEffect.SelectedEffectType effectType = ButtonSelectedEffect.SelectedEffectType.MainMenu_Mission;
    public bool effectHorizontalFlip;
    public bool effectVerticalFlip;
    public bool autoHideParticleEffect;

    public static GameInputNavigation? selectedObjectNavigation;
    public static List<GameInputNavigation> oldSelectedItems = new();

    [NotCopied] public bool isSelected;
    [NotCopied] public bool addedList;
    [NotCopied] public ButtonSelectedEffect? effect;
    [NotCopied] public UICamera? mainCamera;
    [NotCopied] private FocusScope? _scope;
    [NotCopied] private bool _scopeKnown;
    [NotCopied] public UIWidget? widgetComponent;
    [NotCopied] public int screenWidth;
    [NotCopied] public int screenHeight;
    [NotCopied] public float screenCheckTimer;
    [NotCopied] public bool simulateEffect;
    [NotCopied] public float simulateEffectTimer;
    public float simulateEffectSpeed = 0.1f;

    public static IReadOnlyList<UIKeyNavigation> buttonList => list;

    protected override void Awake()
    {
        oldSelectedItems = new List<GameInputNavigation>();
        mainCamera = GetComponentInParent<UICamera>() ?? SceneObject.FindObjectOfType<UICamera>();
        widgetComponent = GetComponent<UIWidget>() ?? GetComponentInParent<UIWidget>();
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        addedList = true;
        if (startsSelected && IsVisible()) SetSelectedThis();
        onClick = SceneObject;
    }

    protected override void OnDisable()
    {
        if (effect.IsAlive()) effect!.DisableEffect();
        base.OnDisable();
        addedList = false;
        if (ReferenceEquals(selectedObjectNavigation, this)) selectedObjectNavigation = null;
    }

    protected override void Start() { }

    /// <summary>On screen (with a margin that grows with the widget) and not faded out.</summary>
    public bool IsVisible()
    {
        // A control made before its interface root joined the scene finds the root's camera later.
        if (!mainCamera.IsAlive()) mainCamera = GetComponentInParent<UICamera>();
        if (!mainCamera.IsAlive() || !widgetComponent.IsAlive()) return true;
        var p = mainCamera!.WorldToScreenPoint(widgetComponent!.worldCenter);
        int mx = screenWidth > 0 ? (int)(widgetComponent.width / (screenWidth / 1123f * 4.5f)) : 0;
        int my = screenHeight > 0 ? (int)(widgetComponent.height / (screenHeight / 702f * 5f)) : 0;
        return -mx < p.X && p.X < screenWidth + mx && -my < p.Y && p.Y < screenHeight + my && widgetComponent.finalAlpha > 0.1f;
    }

    public void SetSelectedThis()
    {
        if (!IsVisible() || !addedList) return;
        if (UICamera.selectedObject is { } current && current.GetComponent<GameInputNavigation>() is { } previous && !ReferenceEquals(previous, this))
            previous.OnRemoveSelection();
        UICamera.selectedObject = SceneObject;
        selectedObjectNavigation = this;
        OnSelected();
    }

    private void OnSelected()
    {
        if (simulateEffect && effect.IsAlive())
        {
            Destroy(effect!.SceneObject);
            effect = null;
        }
        effect = ButtonSelectedEffectController.CreateButtonSelectedEffect(Transform, buttonEffectType, effect, effectHorizontalFlip, effectVerticalFlip, false);
        effect?.EnableEffect(false);
        isSelected = true;
    }

    public void OnRemoveSelection()
    {
        isSelected = false;
        if (effect.IsAlive()) effect!.DisableEffect();
        oldSelectedItems.Add(this);
    }

    /// <summary>Sends the press (down) and then the click, as a finger would: buttons acting on either respond.</summary>
    public void Click()
    {
        if (effect.IsAlive() && autoHideParticleEffect) effect!.DisableEffect();
        SceneObject.SendMessage("OnPress", true);
        SceneObject.SendMessage("OnClick");
    }

    public GameInputNavigation? GetLeftButton() => Neighbour(-1, 0);
    public GameInputNavigation? GetRightButton() => Neighbour(1, 0);
    public GameInputNavigation? GetUpButton() => Neighbour(0, 1);
    public GameInputNavigation? GetDownButton() => Neighbour(0, -1);

    /// <summary>
    /// The neighbour that way: the one set on the scene when it can take the focus, else the nearest focusable
    /// whose centre lies that way, among the controls of the open popup when one shows.
    /// </summary>
    private GameInputNavigation? Neighbour(int dx, int dy)
    {
        var scope = ActiveScope();
        var set = dx < 0 ? onLeft : dx > 0 ? onRight : dy > 0 ? onUp : onDown;
        if (set.IsAlive() && set!.ActiveInHierarchy && set.GetComponent<GameInputNavigation>() is { } chosen && chosen.InScope(scope) && chosen.IsVisible())
            return chosen;
        var me = widgetComponent.IsAlive() ? widgetComponent!.worldCenter : Transform.Position;
        // Controls within 45 degrees of the direction come first; beyond that cone only when none is inside it.
        GameInputNavigation? best = null, wide = null;
        float bestScore = float.MaxValue, wideScore = float.MaxValue;
        var all = list;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not GameInputNavigation n || ReferenceEquals(n, this) || !n.IsActiveAndEnabled || !n.InScope(scope) || !n.IsVisible()) continue;
            var c = n.widgetComponent.IsAlive() ? n.widgetComponent!.worldCenter : n.Transform.Position;
            float ax = c.X - me.X, ay = c.Y - me.Y;
            float along = dx != 0 ? ax * dx : ay * dy;
            if (along <= 0.5f) continue;
            float across = dx != 0 ? MathF.Abs(ay) : MathF.Abs(ax);
            float score = along + across * 2f;
            if (across <= along)
            {
                if (score < bestScore)
                {
                    bestScore = score;
                    best = n;
                }
            }
            else if (score < wideScore)
            {
                wideScore = score;
                wide = n;
            }
        }
        return best ?? wide;
    }

    /// <summary>The popup this control belongs to (none for a control on a screen of its own).</summary>
    public FocusScope? Scope
    {
        get
        {
            if (!_scopeKnown || (_scope is not null && !_scope.IsAlive()))
            {
                _scope = GetComponentInParent<FocusScope>();
                _scopeKnown = true;
            }
            return _scope;
        }
    }

    /// <summary>True when the control belongs to <paramref name="scope"/> (none: no popup is open).</summary>
    public bool InScope(FocusScope? scope) => scope is null || ReferenceEquals(Scope, scope);

    public bool InActiveScope() => InScope(ActiveScope());

    /// <summary>The deepest popup that shows a focusable control, or none.</summary>
    public static FocusScope? ActiveScope()
    {
        FocusScope? best = null;
        int bestRank = int.MinValue;
        var all = list;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not GameInputNavigation n || !n.IsActiveAndEnabled || n.Scope is not { } scope) continue;
            if (ReferenceEquals(scope, best) || !scope.SceneObject.ActiveInHierarchy || !n.IsVisible()) continue;
            int rank = scope.Rank;
            if (best is null || rank > bestRank)
            {
                best = scope;
                bestRank = rank;
            }
        }
        return best;
    }

    protected override void Update()
    {
        if (isSelected)
        {
            if (!ReferenceEquals(UICamera.selectedObject, SceneObject)) SetSelectedThis();
            if (effect.IsAlive() && !effect!.enableEffect) effect.EnableEffect(true);
        }
        else if (effect.IsAlive() && effect!.enableEffect) effect.DisableEffect();

        screenCheckTimer += Time.UnscaledDeltaTime;
        if (screenCheckTimer >= VisibilityCheckSeconds)
        {
            screenCheckTimer = 0f;
            var visible = IsVisible();
            if (!addedList && visible)
            {
                base.OnEnable();
                addedList = true;
                if (startsSelected) SetSelectedThis();
            }
            else if (addedList && !visible)
            {
                if (effect.IsAlive()) effect!.DisableEffect();
                base.OnDisable();
                addedList = false;
                if (ReferenceEquals(selectedObjectNavigation, this)) UICamera.selectedObject = null;
            }
        }

        if (Time.TimeScale < 1f && effect.IsAlive())
        {
            simulateEffect = true;
            simulateEffectTimer += Time.UnscaledDeltaTime;
            if (simulateEffectTimer >= simulateEffectSpeed)
            {
                simulateEffectTimer = 0f;
                effect!.SimulateEffect(0.2f);
            }
        }
        if (Time.TimeScale > 0.9f) simulateEffect = false;
    }
}
