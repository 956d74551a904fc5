using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/TrackDetailsScreen")]
public static class TrackDetailsScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("TrackDetailsScreen", "TRACK");
}
