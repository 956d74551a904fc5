using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/DriverDetailsScreen")]
public static class DriverDetailsScreenTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("DriverDetailsScreen", "DRIVER");
}
