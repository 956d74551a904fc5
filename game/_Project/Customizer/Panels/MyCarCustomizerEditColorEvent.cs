using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>Raised by an asset or number panel with itself when it enters or leaves its colour view.</summary>
public sealed class MyCarCustomizerEditColorEvent : UIEvent<CarCustomizerPanelControl> { }
