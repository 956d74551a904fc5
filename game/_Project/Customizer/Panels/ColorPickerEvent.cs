using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>A colour chosen on the colour picker.</summary>
public sealed class ColorPickerEvent : UIEvent<Color> { }
