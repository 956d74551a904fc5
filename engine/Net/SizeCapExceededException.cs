namespace Pitvane.Engine;

/// <summary>An answer grew past the request's size cap.</summary>
internal sealed class SizeCapExceededException(long cap)
    : Exception($"The answer is larger than the allowed {cap} bytes")
{
}
