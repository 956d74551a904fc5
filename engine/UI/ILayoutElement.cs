namespace Pitvane.Engine.UI;

/// <summary>Something that tells layout how big it wants to be. Negative values mean "no opinion".</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    /// <summary>Among the elements of one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
