/*
 * Called on an object and its ancestors as the pointer leaves them.
 */
namespace Pitvane.Engine.UI;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
