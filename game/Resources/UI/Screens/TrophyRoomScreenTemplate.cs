using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/TrophyRoomScreen")]
public static class TrophyRoomScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<TrophyRoomScreen>("TrophyRoomScreen", "TROPHY ROOM");
}
