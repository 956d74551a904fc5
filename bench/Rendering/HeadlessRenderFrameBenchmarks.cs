using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.Rendering;

/// <summary>The engine side of the same load with no window: gathering the camera passes and filling the draw list.</summary>
[MemoryDiagnoser]
public class HeadlessRenderFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        RenderLoadScene.Build();
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HeadlessFrame() => _host.Engine.RunFrame(1f / 30f);
}
