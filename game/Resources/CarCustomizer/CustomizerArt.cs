namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>Builders of the customizer's images by resource path: paint schemes and hood designs with their thumbnails.</summary>
public static class CustomizerArt
{
    public static IEnumerable<KeyValuePair<string, Func<object>>> Builders()
    {
        foreach (var b in WrapArt.Builders()) yield return b;
        foreach (var b in HoodDecalArt.Builders()) yield return b;
    }
}
