using Pitvane.Engine;

/// <summary>Marks the loading scene's interface.</summary>
public sealed class LoadingGUI : Behaviour { }
