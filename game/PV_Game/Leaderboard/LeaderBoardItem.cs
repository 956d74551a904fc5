using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// One row of a leaderboard table: position, driver name and points, over a background sprite. The texts and
/// sprite name are kept here for the arcade's label and sprite widgets to show.
/// </summary>
public sealed class LeaderBoardItem : Behaviour
{
    public const float TWEEN_OFFSET = 1800f;
    public const float TWEEN_DURATION = 0.5f;

    public SceneObject? leaderBoardTable;
    public SceneObject? Position;
    public SceneObject? DriverName;
    public SceneObject? Points;
    public SceneObject? BackGround;
    public int row_number = 1;

    [NotCopied] public string positionText = string.Empty;
    [NotCopied] public string driverNameText = string.Empty;
    [NotCopied] public string pointsText = string.Empty;
    [NotCopied] public string backgroundSprite = "menu_content_leaderboard_darkline";
    [NotCopied] public LeaderBoardTween? pendingTween;

    public void Init()
    {
        Position = Transform.Find("Position")?.SceneObject;
        DriverName = Transform.Find("Name")?.SceneObject;
        Points = Transform.Find("Point")?.SceneObject;
        BackGround = Transform.Find("BackGround")?.SceneObject;
    }

    public void SetBackground(int type) => backgroundSprite = type switch
    {
        2 => "menu_content_leaderboard_playerline2",
        1 => "menu_content_leaderboard_lightline",
        _ => "menu_content_leaderboard_darkline",
    };

    public void SetPosition(string text) => positionText = text;
    public void SetDriverName(string text) => driverNameText = text;
    public void SetPoints(string text) => pointsText = text;

    public void SetPositionSign(int type) { }

    public void SetItemPosition(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, 0f);
    }

    /// <summary>Prepares the slide-in from the right, played once over half a second after <paramref name="delay"/>.</summary>
    public void StartTween(float delay)
    {
        var to = Transform.LocalPosition;
        pendingTween = new LeaderBoardTween(to + new Vector3(TWEEN_OFFSET, 0f, 0f), to, TWEEN_DURATION, delay, true);
    }
}
