using Mireth.Project.Models;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// A trophy: as a record on the trophy manager, its state, star conditions, facts and texts; as a widget in the
/// trophy room, its picture, four stars, lock, light rays and star buttons.
/// </summary>
public class Trophy : Behaviour
{
    public ETrophyState TrophyState;
    public TrophyStarData[] Conditions = Array.Empty<TrophyStarData>();
    public TrophyFactData[] Facts = Array.Empty<TrophyFactData>();
    public new string Name = " ";
    public string Key = " ";
    public string Status = " ";
    public string Description = " ";
    public string UnlockedDescription = " ";
    public bool RotateLightRay;
    public Sprite? ImageMain;
    public Sprite? ImageSilhouette;

    /// <summary>The trophy's content id: its preference keys are built from it (<see cref="TrophyKeys"/>).</summary>
    public int Id;

    internal Image? _trophyImage;
    internal Image? _lightRays;
    internal Image?[] _stars = new Image?[4];
    internal SceneObject? _newUnlockNotification;
    internal Image? _lockedIcon;
    internal Button? _bronzeStarButton;
    internal Button? _silverStarButton;
    internal Button? _goldStarButton;
    internal Button? _diamondStarButton;
    internal Button? _showNextStar;
    internal float _rotationSpeed = 10f;
    internal float _lightRaysCrossFadeTime = 0.25f;

    [NotCopied] private Action[]? _starHandlers;

    /// <summary>Copies a record into this widget: state from the store, texts and pictures from the record.</summary>
    public void InitTrophy(Trophy copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        Id = copy.Id;
        TrophyState = (ETrophyState)Math.Clamp(Prefs.GetInt(TrophyKeys.State(copy.Id)), 0, 4);
        Name = copy.Name;
        Key = copy.Key;
        ImageMain = copy.ImageMain;
        ImageSilhouette = copy.ImageSilhouette;
        Conditions = copy.Conditions;
        Facts = copy.Facts;
        UnlockedDescription = copy.UnlockedDescription;
        SetStars();
        SetStatusAndDescription();
        if (_trophyImage is not null)
        {
            _trophyImage.Sprite = ImageMain;
            _trophyImage.SceneObject.SetActive(true);
        }
    }

    public void SetStars()
    {
        if (TrophyState == ETrophyState.Locked)
        {
            _lockedIcon?.SceneObject.SetActive(true);
            return;
        }
        _lockedIcon?.SceneObject.SetActive(false);
        if (_trophyImage is not null) _trophyImage.Color = Color.white;
        for (int i = 0; i < (int)TrophyState && i < _stars.Length; i++)
            if (_stars[i] is { } star) star.Color = Color.white;
        // Until the diamond the trophy shows as a dark silhouette.
        if (_trophyImage is not null) _trophyImage.Color = TrophyState == ETrophyState.Star4 ? Color.white : Color.black;
        ToggleLightRay();
    }

    public void SetStatusAndDescription()
    {
        int state = (int)TrophyState;
        var date = Prefs.GetString(TrophyKeys.UnlockDate(Id, state), " ");
        switch (TrophyState)
        {
            case ETrophyState.Locked:
                Status = "STATUS: LOCKED" + date;
                Description = "Locked: Tap on the stars to see your challenges!";
                break;
            case ETrophyState.Star4:
                Status = "DIAMOND STATUS: " + date;
                Description = UnlockedDescription;
                break;
            default:
                Status = (TrophyState == ETrophyState.Star1 ? "BRONZE STATUS: " : TrophyState == ETrophyState.Star2 ? "SILVER STATUS: " : "GOLD STATUS: ") + date;
                Description = state - 1 < Conditions.Length ? Conditions[state - 1].earnedString ?? " " : " ";
                break;
        }
    }

    /// <summary>At the diamond only: the light rays flip between shown and turning, and hidden.</summary>
    public void ToggleLightRay()
    {
        if (TrophyState != ETrophyState.Star4 || _lightRays is null) return;
        var show = !_lightRays.SceneObject.ActiveSelf;
        _lightRays.SceneObject.SetActive(show);
        RotateLightRay = show;
    }

    public void SetLightRayAlpha(float alpha) => _lightRays?.CrossFadeAlpha(alpha, _lightRaysCrossFadeTime, true);

    /// <summary>The four star buttons report their star; the next-star button the next one to earn (4 from gold on).</summary>
    public void SetStarsButtonOnClick(Action<Trophy, int> function)
    {
        ArgumentNullException.ThrowIfNull(function);
        RemoveStarHandlers();
        _starHandlers = new Action[]
        {
            () => function(this, 1), () => function(this, 2), () => function(this, 3), () => function(this, 4),
            () => function(this, TrophyState >= ETrophyState.Star3 ? 4 : (int)TrophyState + 1),
        };
        var buttons = StarButtons();
        for (int i = 0; i < buttons.Length; i++) buttons[i]?.OnClick.AddListener(_starHandlers[i]);
    }

    private Button?[] StarButtons() => new[] { _bronzeStarButton, _silverStarButton, _goldStarButton, _diamondStarButton, _showNextStar };

    private void RemoveStarHandlers()
    {
        if (_starHandlers is null) return;
        var buttons = StarButtons();
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].IsAlive()) buttons[i]!.OnClick.RemoveListener(_starHandlers[i]);
        _starHandlers = null;
    }

    protected override void Update()
    {
        if (!RotateLightRay || _lightRays is null) return;
        _lightRays.SceneObject.Transform.Rotate(new System.Numerics.Vector3(0f, 0f, _rotationSpeed * Time.DeltaTime));
    }

    protected override void OnDestroy() => RemoveStarHandlers();
}
