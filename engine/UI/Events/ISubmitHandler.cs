/*
 * Lets a component on the selected object react to the submit button.
 */
namespace Pitvane.Engine.UI;

public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
