/// <summary>The race's sound table: sounds played and stopped by name.</summary>
public interface IRaceSound
{
    void Play(string name);

    void Stop(string name);
}
