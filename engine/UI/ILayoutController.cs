namespace Pitvane.Engine.UI;

/// <summary>Sets rectangle sizes and positions during layout: horizontal first, then vertical.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
