using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/RaceScheduleScreen")]
public static class RaceScheduleScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("RaceScheduleScreen", "RACE SCHEDULE");
}
