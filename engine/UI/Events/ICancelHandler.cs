/*
 * Lets a component on the selected object react to the cancel button.
 */
namespace Pitvane.Engine.UI;

public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
