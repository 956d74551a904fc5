using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The race intro's list of the three current missions: text, progress, colour and task icon.</summary>
public sealed class IntroGUI : Behaviour
{
    public UILabel? mission_text1, mission_text2, mission_text3;
    public UIProgressBar? progress1, progress2, progress3;
    public UISprite?[] Icon = new UISprite?[3];

    protected override void Awake()
    {
        var texts = new[] { mission_text1, mission_text2, mission_text3 };
        var bars = new[] { progress1, progress2, progress3 };
        var missions = MissionContainer.currentMissions;
        for (int i = 0; i < 3; i++)
        {
            var m = i < missions.Length ? missions[i] : null;
            if (m is null || !m.IsAlive()) continue;
            if (texts[i] is { } t)
            {
                t.text = m.missionText;
                t.color = m.In1Race();
            }
            if (bars[i] is { } b) b.value = m.Progress();
            // A coins mission keeps the icon name the row had (the one before it, or none for the first).
            if (i < Icon.Length && Icon[i] is { } icon && MissionIcons.SpriteFor(m.task) is { Length: > 0 } name) icon.spriteName = name;
        }
    }
}
