namespace Pitvane.Engine.UI;

/// <summary>A controller that sizes its own rectangle (fitters); runs before the groups of its object.</summary>
public interface ILayoutSelfController : ILayoutController { }
