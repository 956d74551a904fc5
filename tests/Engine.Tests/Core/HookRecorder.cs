namespace Pitvane.Engine.Tests.Core;

/// <summary>Behaviour that writes each hook it receives to a shared journal.</summary>
public class HookRecorder : Behaviour
{
    // A concurrent queue is a system type, so copies share it with the original instead of copying it.
    public System.Collections.Concurrent.ConcurrentQueue<string>? Journal = Pending;

    /// <summary>Journal picked up by recorders created on this thread (their Awake runs inside AddComponent).</summary>
    [ThreadStatic] public static System.Collections.Concurrent.ConcurrentQueue<string>? Pending;
    public string Label = "r";

    private void Note(string hook) => Journal?.Enqueue($"{Label}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
