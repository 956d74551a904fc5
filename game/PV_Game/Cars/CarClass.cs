using Pitvane.Engine;

/// <summary>One class of the car catalogue: its car templates in order, price level and coin multiplier.</summary>
public sealed class CarClass : Behaviour
{
    /// <summary>The loaded car templates (an entry is none when its name did not load).</summary>
    [NotCopied] public List<SceneObject?> carTemplates = new();

    /// <summary>Resource names of the car templates.</summary>
    public List<string> carTemplateNames = new();

    /// <summary>Resource name of the garage's showroom model of the class.</summary>
    public string carShopTemplateName = string.Empty;

    public float comboMultiplier = 1f;

    /// <summary>Player level needed to buy the class's cars.</summary>
    public int requiredLevel = 1;

    /// <summary>Store product id; never read.</summary>
    public string skuAndroid = string.Empty;

    public bool isCustom;
}
