/*
 * Receives moves on the selected object, with the direction already worked out.
 */
namespace Pitvane.Engine.UI;

public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
