using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The achievements button's icon; what the button opens is bound in the scene.</summary>
public class AchievementsButton : Behaviour
{
    public const string IconSprite = "achievements_white";

    public UISprite? icon;
    public string androidSpriteName = string.Empty;
    public string iosSpriteName = string.Empty;

    protected override void Awake()
    {
        if (icon is not null) icon.spriteName = IconSprite;
    }
}
