namespace Pitvane.Engine.UI;

/// <summary>Marks components that receive pointer, selection or key events from the event system.</summary>
public interface IEventSystemHandler { }
