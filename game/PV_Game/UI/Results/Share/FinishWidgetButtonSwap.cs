using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// What the results' two button swaps share: both functions off, the button's sprite, the kept function on, the
/// other removed, the caption by its key.
/// </summary>
public abstract class FinishWidgetButtonSwap : Behaviour
{
    public OurGamesButton? ourGamesFunction;
    public UISprite? buttonSprite;
    public UILabel? label;
    public string androidSpriteName = string.Empty;
    public string iosSpriteName = string.Empty;

    protected void Swap(Behaviour? keep, Behaviour? drop, string sprite, string labelKey)
    {
        if (keep is not null) keep.Enabled = false;
        if (drop is not null) drop.Enabled = false;
        if (buttonSprite is not null) buttonSprite.spriteName = sprite;
        if (keep is not null) keep.Enabled = true;
        if (drop is not null) Destroy(drop);
        if (label is null) return;
        if (label.SceneObject.GetComponent<UILocalize>() is { } localize) localize.key = labelKey;
        label.text = UILocalization.Get(labelKey);
    }
}
