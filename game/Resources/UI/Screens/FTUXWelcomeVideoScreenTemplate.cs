using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>The first-run welcome video: the video page flagged as the welcome video, with the configured video id.</summary>
[ResourceBuilder("UI/Screens/FTUXWelcomeVideoScreen")]
public static class FTUXWelcomeVideoScreenTemplate
{
    public static object Build() => NewsArticleScreenTemplate.Build("FTUXWelcomeVideoScreen", welcome: true);
}
