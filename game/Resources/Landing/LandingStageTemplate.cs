using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Landing;

/// <summary>The home stage template (see <see cref="LandingStage"/>).</summary>
[ResourceBuilder(LandingStage.TemplatePath)]
internal static class LandingStageTemplate
{
    public static object Build() => LandingStage.BuildTemplate();
}
