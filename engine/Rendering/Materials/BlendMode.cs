namespace Pitvane.Engine;

/// <summary>How a shader's output combines with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces the colour; writes depth.</summary>
    Opaque,
    /// <summary>Source alpha over destination.</summary>
    Alpha,
    /// <summary>Adds the colour scaled by its alpha (glows, sparks).</summary>
    Additive,
}
