namespace Mireth.Tolvane;

/// <summary>A timer ticked by the host once per frame with the frame time.</summary>
public interface ITimer : IDisposable
{
    int ID { get; }
    float CurrentTime { get; }
    bool IsRunning { get; }
    bool IsPaused { get; }
    bool IsDisposed { get; }
    event Action<ITimer>? Disposing;
    void Start();
    void Stop();
    void Reset();
    void Pause();
    void Resume();
    void Update(float deltaTime);
}
