using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/NewsArticlesScreen")]
public static class NewsArticlesScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("NewsArticlesScreen", "VIDEOS");
}
