/*
 * Called under the pointer when a drag is released without a click.
 */
namespace Pitvane.Engine.UI;

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
