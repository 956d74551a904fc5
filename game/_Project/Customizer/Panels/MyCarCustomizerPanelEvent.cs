using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>A customizer panel's output: the record the editor hands its current command.</summary>
public sealed class MyCarCustomizerPanelEvent : UIEvent<CarCustomizerPanelEventData> { }
