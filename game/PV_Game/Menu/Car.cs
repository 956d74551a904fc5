using Pitvane.Engine;

/// <summary>One car of the garage carousel: its showroom model, its catalogue values and its place on the ring.</summary>
public sealed class Car
{
    public SceneObject? shop_car;
    public CarTuning? tuning;
    public int index;

    /// <summary>The car of the catalogue's custom class: the companion's customized car.</summary>
    public bool isCustom;
}
