using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// What the vehicle save needs of the painted car: its model, front wheels, the seven paint colours, the body
/// material whose main texture is baked, the bake material and the bake set-up. The car model implements it.
/// </summary>
public interface ICustomizerCar
{
    /// <summary>0, 1 or 2.</summary>
    int CarModelID { get; }

    Transform[] FrontWheels { get; }

    /// <summary>The body's paint material; its main texture is the size and source of the baked skin.</summary>
    Material BodyMat { get; }

    /// <summary>Draws the body texture with scheme and hood design painted in while set up.</summary>
    Material BakedMat { get; }

    Color BaseColor { get; }
    Color PaintJobPrimary { get; }
    Color PaintJobSecondary { get; }
    Color HoodPrimary { get; }
    Color HoodSecondary { get; }
    Color NumbersColor { get; }
    Color WheelColor { get; }

    /// <summary>Fills the bake material from the body and the decal.</summary>
    void SetupBakeDown();

    /// <summary>Empties the bake material again.</summary>
    void ClearBakeDown();
}
