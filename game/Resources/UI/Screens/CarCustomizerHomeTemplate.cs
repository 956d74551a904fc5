using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/CarCustomizerHome")]
public static class CarCustomizerHomeTemplate
{
    public static object Build() => PlaceholderTemplate.Build<PlaceholderScreen>("CarCustomizerHome", "CUSTOMIZE YOUR CAR", endsFirstRun: true);
}
