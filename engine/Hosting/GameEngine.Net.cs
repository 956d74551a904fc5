namespace Pitvane.Engine;

public sealed partial class GameEngine
{
    private HttpService? _net;

    /// <summary>The engine's web requests; made on first use, polled at each frame's early update.</summary>
    public HttpService Net => _net ??= new HttpService(this);
}
