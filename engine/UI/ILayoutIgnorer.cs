namespace Pitvane.Engine.UI;

/// <summary>An element that a layout group should skip.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
