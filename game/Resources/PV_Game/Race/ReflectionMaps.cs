using Pitvane.Engine;

namespace Mireth.Project.Resources.PV_Game.Race;

/// <summary>
/// The day and night reflection maps, as six square faces side by side (+X, −X, +Y, −Y, +Z, −Z): the sky's gradient
/// on the sides, its top colour above and the asphalt below.
/// </summary>
[ResourceBuilder(DayPath)]
[ResourceBuilder(NightPath)]
internal static class ReflectionMaps
{
    public const string DayPath = "PV_Game/Race/Reflection_Day";
    public const string NightPath = "PV_Game/Race/Reflection_Night";
    public const int FaceSize = 32;

    private static readonly Color32 DayLow = new(0xDD, 0xEB, 0xF7, 255), DayHigh = new(0x7F, 0xB2, 0xE5, 255);
    private static readonly Color32 NightLow = new(0x23, 0x39, 0x5B, 255), NightHigh = new(0x0B, 0x1F, 0x3A, 255);
    private static readonly Color32 Asphalt = new(0x2B, 0x2B, 0x2B, 255);

    public static object Build(string path)
    {
        bool night = path == NightPath;
        Color low = night ? NightLow : DayLow, high = night ? NightHigh : DayHigh;
        var map = new Texture2D(FaceSize * 6, FaceSize) { Name = night ? "Reflection_Night" : "Reflection_Day" };
        var pixels = new Color[FaceSize * 6 * FaceSize];
        for (int y = 0; y < FaceSize; y++)
        {
            // Row 0 is the bottom: the horizon's pale colour low on the side faces, the deep sky high.
            var side = Color.Lerp(low, high, y / (float)(FaceSize - 1));
            for (int face = 0; face < 6; face++)
            {
                var c = face == 2 ? (Color)high : face == 3 ? (Color)Asphalt : side;
                for (int x = 0; x < FaceSize; x++) pixels[y * FaceSize * 6 + face * FaceSize + x] = c;
            }
        }
        map.SetPixels(pixels);
        map.Apply();
        return map;
    }
}
