namespace Pitvane.Engine.Desktop;

/// <summary>The desktop host could not get a window: no display, or the display refused one.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message) : base(message) { }
}
