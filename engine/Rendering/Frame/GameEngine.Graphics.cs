namespace Pitvane.Engine;

public sealed partial class GameEngine
{
    private GraphicsState? _graphics;

    /// <summary>The engine's rendering state; made on first use.</summary>
    public GraphicsState Graphics => _graphics ??= new GraphicsState(this);
}
