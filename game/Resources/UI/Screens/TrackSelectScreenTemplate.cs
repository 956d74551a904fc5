using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/TrackSelectScreen")]
public static class TrackSelectScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("TrackSelectScreen", "TRACKS");
}
