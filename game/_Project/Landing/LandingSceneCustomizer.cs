using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>Tints parts of the home stage in the favourite driver's colour and puts the driver's number on images.</summary>
public sealed class LandingSceneCustomizer : Behaviour
{
    internal SceneObject[] _objectsToUpdate = Array.Empty<SceneObject>();
    internal Image[] _imagesToUpdate = Array.Empty<Image>();

    public void UpdateDriverNumber(Sprite? driverNumberSprite)
    {
        foreach (var image in _imagesToUpdate)
            if (image.IsAlive()) image.Sprite = driverNumberSprite;
    }

    /// <summary>"#" + the text as an HTML colour; a text that is no colour changes nothing.</summary>
    public void UpdateColor(string? colorHexCode)
    {
        if (!Color.TryParseHtml("#" + colorHexCode, out var colour)) return;
        foreach (var o in _objectsToUpdate)
        {
            var renderer = o.IsAlive() ? o.GetComponent<Renderer>() : null;
            var material = renderer?.Material;
            if (material is not null) material.Color = colour;
        }
    }
}
