using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/FTUXWelcomeVideoScreen")]
public static class FTUXWelcomeVideoScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("FTUXWelcomeVideoScreen", "WELCOME TO PITVANE");
}
