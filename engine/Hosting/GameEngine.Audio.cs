namespace Pitvane.Engine;

public sealed partial class GameEngine
{
    private AudioSystem? _audio;

    /// <summary>The software mixer, made on first use.</summary>
    public AudioSystem Audio => _audio ??= new AudioSystem(this);
}
