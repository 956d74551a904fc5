namespace Pitvane.Bench.Raw;

/// <summary>A raw Raylib-cs side of a comparison: draws and presents one whole frame.</summary>
internal interface IRawTwin
{
    void DrawFrame();
}
