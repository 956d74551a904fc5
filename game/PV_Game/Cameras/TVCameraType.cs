/// <summary>
/// Selects the cinematic camera's clip list; shot strings are parsed against these names.
/// </summary>
public enum TVCameraType
{
    intro = 0,
    outro = 1,
    results = 2,
}
