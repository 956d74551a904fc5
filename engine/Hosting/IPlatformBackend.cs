namespace Pitvane.Engine;

/// <summary>What a host plugs into the engine: the window, its input and its drawing. Headless hosts have none.</summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Reads window events and input for the coming frame.</summary>
    void PollInput(GameEngine engine);

    /// <summary>Draws the frame.</summary>
    void Render(GameEngine engine);

    /// <summary>Shows the drawn frame.</summary>
    void Present(GameEngine engine);
}
