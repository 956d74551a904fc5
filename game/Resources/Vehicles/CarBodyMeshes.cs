using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// The meshes of one body model. <see cref="Body"/> has four sub-meshes: paint (its texture coordinates lay the whole
/// body out on one livery texture: right side in the bottom third, the top seen from above in the middle, the left
/// side mirrored in the top third, u running from tail to nose), glass, trim (under-body, wheel wells, spoiler,
/// splitter) and lamps (headlights, tail lights and grille on the lamp atlas). The number meshes hold the two digits'
/// places on both doors and the roof (each digit 0..1 in u and v); the hood mesh is the hood design's place.
/// </summary>
internal sealed class CarBodyMeshes
{
    public const int PaintSubMesh = 0, GlassSubMesh = 1, TrimSubMesh = 2, LampSubMesh = 3;

    public required CarBodyShape Shape { get; init; }
    public required Mesh Body { get; init; }
    public required Mesh Hood { get; init; }

    /// <summary>The body pushed out along its normals: the glow's shell.</summary>
    public required Mesh Glow { get; init; }
    public required Mesh LeftNumber { get; init; }
    public required Mesh RightNumber { get; init; }
    public required Mesh Wheel { get; init; }

    /// <summary>Wheel centres: front left, front right, rear left, rear right.</summary>
    public required Vector3[] WheelPositions { get; init; }
}
