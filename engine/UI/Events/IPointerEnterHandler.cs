/*
 * Called on an object and its ancestors as the pointer reaches them.
 */
namespace Pitvane.Engine.UI;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
