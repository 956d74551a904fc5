using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/DriverSelectScreen")]
public static class DriverSelectScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<DriverSelectScreen>("DriverSelectScreen", "DRIVERS");
}
