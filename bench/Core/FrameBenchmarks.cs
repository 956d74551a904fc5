/*
 * Fills a headless host with do-nothing behaviours and times single frames, so the result is the
 * engine's own cost.
 */
using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.Core;

/// <summary>Engine overhead of one headless frame with 1,000 behaviours whose Update is empty.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    public sealed class Empty : Behaviour
    {
        protected override void Update() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new SceneObject("b" + i).AddComponent<Empty>();
        // Steps ten frames first, so the new objects' start-up work stays out of the measurement.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Engine.RunFrame(1f / 30f);
}
