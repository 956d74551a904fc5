using Pitvane.Engine;

namespace Mireth.Tolvane.Utilities;

/// <summary>Receives a finished screenshot; the listener owns the texture.</summary>
public delegate void ScreenshotTakenDelegate(Texture2D screenshot);
