/*
 * Receives selection; a press on the selected object's handler keeps it selected.
 */
namespace Pitvane.Engine.UI;

public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
