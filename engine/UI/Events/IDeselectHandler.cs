/*
 * Receives deselection with plain event data, through ExecuteEvents.DeselectHandler.
 */
namespace Pitvane.Engine.UI;

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
