using Mireth.Project.UI.Controls;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Events;

/// <summary>Raised with the control concerned (a click, or a change of its interactable state).</summary>
public sealed class InteractableControlEvent : UIEvent<InteractableControl> { }
