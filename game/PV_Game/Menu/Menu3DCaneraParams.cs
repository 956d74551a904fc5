using System.Numerics;
using Pitvane.Engine;

/// <summary>Where the garage's 3D camera stands relative to the carousel ring, and the alpha quad in front of it.</summary>
public sealed class Menu3DCaneraParams : Behaviour
{
    public static readonly Vector2 DefaultRelativePos = new(2.9f, 3.2f);
    public const float DefaultAngle = 33f;

    /// <summary>In front of the 3D camera; its material's "_Alpha" 1 covers the 3D scene, 0 shows it.</summary>
    public MeshRenderer? alphaQuad;

    /// <summary>X: how far outside the ring the camera stands; Y: its height.</summary>
    public Vector2 relativePos = DefaultRelativePos;

    /// <summary>Downward pitch in degrees.</summary>
    public float angle = DefaultAngle;

    protected override void Awake()
    {
        if (PlatformKind.IsTv)
        {
            relativePos = new Vector2(2.9f, 3.2f);
            angle = 24f;
        }
        else
        {
            relativePos = new Vector2(3.5f, 3.0f);
            angle = 33f;
        }
    }
}
