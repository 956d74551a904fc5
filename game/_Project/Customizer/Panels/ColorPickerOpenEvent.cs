using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>The colour picker opened (true) or closed (false).</summary>
public sealed class ColorPickerOpenEvent : UIEvent<bool> { }
