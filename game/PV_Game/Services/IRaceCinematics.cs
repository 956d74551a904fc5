using System.Numerics;

/// <summary>The race's cinematic camera: it plays the intro, outro and results shots and reports their ends to the race.</summary>
public interface IRaceCinematics
{
    /// <summary>Starts a shot: "intro", "outro" or "results".</summary>
    void StartCinematicCamera(string shot);

    void Transport(Vector3 shift);
}
