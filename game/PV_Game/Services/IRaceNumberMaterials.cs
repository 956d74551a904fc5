using Pitvane.Engine;

/// <summary>The scene's ten race-number digit materials (0 to 9).</summary>
public interface IRaceNumberMaterials
{
    /// <summary>Shows digit <paramref name="digit"/> on the renderer of <paramref name="target"/>.</summary>
    void ShowDigit(SceneObject target, int digit);
}
