using System.Numerics;

/// <summary>How the chase camera sits behind the car.</summary>
[Serializable]
public sealed class CarCameraSettings
{
    public float shakeBySpeed = 0.025f;
    public float elevation = 20.3f;
    public float dropBehind = 10f;
    public Vector3 focusPoint = new(0f, -10.2f, 14f);
    public float FOV = 55f;

    /// <summary>How far the camera follows the car across the road (0 road middle, 1 the car).</summary>
    public float xFollow = 0.1f;

    /// <summary>How much further back the camera drops when the car is off the road middle.</summary>
    public float zFollow = 0.5f;
}
