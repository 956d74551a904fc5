namespace Pitvane.Engine;

public static class EngineInputExtensions
{
    extension(GameEngine engine)
    {
        /// <summary>The engine's input: backends and headless tests write to it, the game reads it.</summary>
        public InputState Input => InputState.For(engine);
    }
}
