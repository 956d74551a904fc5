/*
 * Called at the press, before any drag, on the nearest IDragHandler's object.
 */
namespace Pitvane.Engine.UI;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
