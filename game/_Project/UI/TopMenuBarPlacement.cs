using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>Copies a screen's top menu bar template under the screen.</summary>
internal static class TopMenuBarPlacement
{
    public static RectTransform? Instantiate(SceneObject? template, Transform screen)
    {
        if (template is null) return null;
        var bar = EngineObject.Instantiate(template, screen, false);
        return bar.Transform as RectTransform;
    }
}
