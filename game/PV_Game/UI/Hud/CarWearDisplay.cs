using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The value bar of the fuel and damage gauges: reads the player's wear every frame, fills the bar, switches the
/// fuel gauge between green and red (at most once per 30 frames), flashes a nearly empty gauge and, on the damage
/// gauge, cuts the bar into one segment per piston and plays a shine where a segment is lost.
/// </summary>
public sealed class CarWearDisplay : Behaviour
{
    public enum eWhich { Gas = 0, Piston = 1 }
    public enum progressStates { Green = 0, Red = 1 }

    public const float FLASH_LIMIT = 0.25f;
    public const float FLASH_DURATION = 0.4f;
    public const int SPRITE_CHANGE_FRAME_LIMIT = 30;

    public eWhich theType;
    public UIProgressBar? ProgressBar;
    public ParticleSystem? dimageParticleEffect;
    public int Separatorheight = 10;

    [NotCopied] public ICarWearState? theCar;
    [NotCopied] public UISprite? ProgressBarForeGround;
    [NotCopied] public float _flashLimit;
    [NotCopied] public float actualValue;
    [NotCopied] public float _previousValue = float.NaN;
    [NotCopied] public progressStates progressState = progressStates.Green;
    [NotCopied] public progressStates newProgressState = progressStates.Green;
    [NotCopied] public int newSpriteAllowed;
    [NotCopied] public FuelAnim? fuelAnim;
    [NotCopied] public float PistonHeight;
    [NotCopied] public float PH;
    [NotCopied] public List<UISprite> separators = new();
    [NotCopied] public UISprite? separatorTemplate;
    [NotCopied] public UISprite? shine;
    [NotCopied] public float separatorDistance = -1f;
    [NotCopied] public TweenAlpha? ta;
    [NotCopied] private int _lookForCarIn;

    /// <summary>The fill (0..1); writing it puts it on the bar.</summary>
    public float ActualValue
    {
        get => actualValue;
        set
        {
            actualValue = value;
            if (ProgressBar is not null) ProgressBar.value = value;
        }
    }

    protected override void Awake() =>
        ProgressBarForeGround = ProgressBar?.Transform.Find("Foreground")?.SceneObject.GetComponent<UISprite>();

    protected override void Start() => TrySetUp();

    /// <summary>Finds the player's wear and, with it, prepares the gauge; false while the race has no car yet.</summary>
    private bool TrySetUp()
    {
        foreach (var b in SceneObject.FindObjectsOfType<Behaviour>())
            if (b is ICarWearState wear) { theCar = wear; break; }
        if (theCar is null) return false;
        if (theType == eWhich.Gas)
        {
            _flashLimit = FLASH_LIMIT;
            fuelAnim = GetComponent<FuelAnim>();
            return true;
        }
        float cap = theCar.pistonCapacity;
        _flashLimit = 1f / cap + 0.01f;
        var fill = ProgressBarForeGround;
        shine = fill?.Transform.Find("Shine")?.SceneObject.GetComponent<UISprite>();
        if (shine is not null) shine.alpha = 0f;
        separatorTemplate = Transform.Find("ProgressBarContainer/ClippingPanel/Separator")?.SceneObject.GetComponent<UISprite>();
        if (separatorTemplate is not null) separatorTemplate.alpha = 0f;
        var top = fill?.Transform.Find("ForeTop");
        var bottom = fill?.Transform.Find("ForeBottom");
        if (fill is null || top is null || bottom is null || separatorTemplate is null) return true;
        var tl = top.LocalPosition;
        PistonHeight = tl.Y - bottom.LocalPosition.Y;
        PH = (PistonHeight - (cap - 1f) * Separatorheight) / cap;
        for (int d = 1; d <= (int)cap - 1; d++)
        {
            var copy = Instantiate(separatorTemplate.SceneObject, fill.Transform);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = new Vector3(tl.X, tl.Y - PH * d - (d - 1) * Separatorheight, 0f);
            separators.Add(copy.GetComponent<UISprite>()!);
        }
        foreach (var s in separators) s.alpha = 1f;
        separatorDistance = separators.Count >= 2
            ? MathF.Abs(separators[0].Transform.Position.Y - separators[1].Transform.Position.Y)
            : -1f;
        return true;
    }

    protected override void Update()
    {
        if (ProgressBar is null) return;
        if (theCar is null || theCar is EngineObject eo && !eo.IsAlive())
        {
            theCar = null;
            // The race makes the player's car after the HUD starts: look for it every half second.
            if (_lookForCarIn-- > 0) return;
            _lookForCarIn = 15;
            if (!TrySetUp()) return;
        }
        var car = theCar!;
        float value;
        if (theType == eWhich.Piston) value = car.pistonCapacity > 0f ? car.pistonState / car.pistonCapacity : 0f;
        else
        {
            value = car.gasTankCapacity > 0f ? car.gasTankState / car.gasTankCapacity : 0f;
            newProgressState = value <= FLASH_LIMIT ? progressStates.Red : progressStates.Green;
            if (newSpriteAllowed == 0 && newProgressState != progressState)
            {
                progressState = newProgressState;
                fuelAnim?.SetForground(progressState == progressStates.Red);
                newSpriteAllowed = SPRITE_CHANGE_FRAME_LIMIT - 1;
            }
            else if (newSpriteAllowed > 0) newSpriteAllowed--;
        }
        actualValue = value;
        if (!float.IsNaN(_previousValue) && MathF.Abs(value - _previousValue) <= 0.01f) return;
        if (theType == eWhich.Piston)
        {
            float d = MathF.Abs(value - _previousValue), s = 1f / car.pistonCapacity;
            if (d > s)
                for (int n = (int)(d / s); n >= 1; n--) FlashDamageShine((int)(car.pistonCapacity - (car.pistonState + n)), 0f);
            else FlashDamageShine((int)(car.pistonCapacity - (car.pistonState + 1)), 0f);
            // Also when no shine plays (a repair back to full): the bar never shows a stale state.
            ProgressBar.value = value;
        }
        else ProgressBar.value = value;
        if (value < _flashLimit && ta is null && ProgressBarForeGround is not null)
        {
            ta = TweenAlpha.Begin(ProgressBarForeGround.SceneObject, FLASH_DURATION, 0.7f);
            ta.style = UITweenStyle.PingPong;
        }
        else if (value >= _flashLimit && ta is not null)
        {
            ta.style = UITweenStyle.Once;
            ta.AddOnFinished(TweetFinished);
        }
        _previousValue = value;
    }

    /// <summary>The shine at the segment beside separator <paramref name="index"/> (none outside the separators).</summary>
    public void FlashDamageShine(int index, float delay)
    {
        if (index < 0 || index >= separators.Count) return;
        if (dimageParticleEffect is not null)
        {
            var fx = dimageParticleEffect.SceneObject;
            fx.SetActive(true);
            if (separatorDistance > 0f)
            {
                var p = fx.Transform.Position;
                fx.Transform.Position = new Vector3(p.X, separators[index].Transform.Position.Y + separatorDistance / 2f, p.Z);
            }
            fx.SetActive(false);
            fx.SetActive(true);
        }
        if (ProgressBar is not null) ProgressBar.value = actualValue;
    }

    /// <summary>The warning flash ended: the fill fades back to full.</summary>
    public void TweetFinished()
    {
        if (ProgressBarForeGround is not null) TweenAlpha.Begin(ProgressBarForeGround.SceneObject, FLASH_DURATION, 1f);
        ta = null;
    }
}
