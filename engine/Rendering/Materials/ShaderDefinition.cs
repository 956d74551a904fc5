namespace Pitvane.Engine;

/// <summary>
/// What a named shader is: its pipeline state and, for shaders beyond the backend's built-in ones, its GLSL.
/// Custom GLSL (version 330) receives the attributes vertexPosition, vertexTexCoord, vertexNormal and vertexColor,
/// the matrices mvp, matModel, matView and matNormal, and a uniform for every material and global property with
/// the property's name (floats as float, colours and vectors as vec4, textures as sampler2D). Enabled keywords the
/// shader lists in <see cref="Keywords"/> arrive as #define lines.
/// </summary>
public sealed class ShaderDefinition
{
    public required string Name { get; init; }

    public int RenderQueue { get; init; } = Engine.RenderQueue.Geometry;

    public BlendMode Blend { get; init; } = BlendMode.Opaque;

    public CullMode Cull { get; init; } = CullMode.Back;

    /// <summary>Whether drawing writes the depth buffer (off for transparent shaders).</summary>
    public bool DepthWrite { get; init; } = true;

    /// <summary>Whether the scene's lights shade it.</summary>
    public bool Lit { get; init; }

    /// <summary>Whether it bends the world by the global "_QOffset" vector (see <see cref="BendMath"/>).</summary>
    public bool Bends { get; init; }

    /// <summary>
    /// For 2D shaders: whether the quads see what was drawn behind them. The backend copies the frame drawn so far
    /// into "_GrabTexture" before such quads draw, with "_GrabTexelSize" = (1 / width, 1 / height, width, height).
    /// </summary>
    public bool ReadsBackdrop { get; init; }

    /// <summary>Keywords that select a variant of this shader.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = Array.Empty<string>();

    /// <summary>GLSL sources; null uses the backend's built-in program of this name.</summary>
    public string? VertexSource { get; init; }
    public string? FragmentSource { get; init; }

    /// <summary>The built-in program this shader draws with when it has no GLSL of its own.</summary>
    public string BuiltInProgram { get; init; } = "Unlit";
}
