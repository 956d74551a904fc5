namespace Pitvane.Engine;

/// <summary>A sound file could not be decoded; the message says what is wrong with it.</summary>
public sealed class AudioDecodeException : Exception
{
    public AudioDecodeException(string message) : base(message) { }

    public AudioDecodeException(string message, Exception inner) : base(message, inner) { }
}
