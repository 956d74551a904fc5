using System.Numerics;
using Pitvane.Engine;

/// <summary>A race picture as it was drawn: the camera, the pose it was aimed to, and the road bend it drew.</summary>
public readonly record struct ScreenShotTaken(Camera Camera, Vector3 Position, Quaternion Rotation, Vector4 Bend);
