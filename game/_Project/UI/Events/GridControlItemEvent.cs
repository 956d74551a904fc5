using Mireth.Project.UI.Controls;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Events;

/// <summary>Raised by a grid with the clicked item (none when the clicked control was not a grid item).</summary>
public sealed class GridControlItemEvent : UIEvent<GridControlItem?> { }
