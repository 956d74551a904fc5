using BenchmarkDotNet.Attributes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Bench.Rendering;

/// <summary>
/// One frame of the rendering load (200 mesh draws, 500 UI quads, 2,000 glyphs) in a 1280x720 window: needs a display,
/// e.g. xvfb-run -a -s "-screen 0 1920x1080x24". The frame is unpaced, so the time is the whole frame's work.
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBenchmarks
{
    private DesktopHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new DesktopHost(new DesktopHostOptions
        {
            Title = "Pitvane render benchmark",
            Width = 1280,
            Height = 720,
            DataPath = Path.Combine(Path.GetTempPath(), "pitvane-bench-" + Guid.NewGuid().ToString("N")),
            LogToConsole = false,
            LogToFile = false,
        });
        _host.Engine.Application.TargetFrameRate = 0;
        _host.Engine.MakeCurrent();
        RenderLoadScene.Build();
        for (int i = 0; i < 60; i++) _host.RunFrame();
        var pass = _host.Engine.Graphics.LastFrame.Cameras[0];
        if (pass.Draws.Count != RenderLoadScene.MeshDraws || _host.Engine.Graphics.DrawList.QuadCount != RenderLoadScene.UiQuads + RenderLoadScene.Glyphs)
            throw new InvalidOperationException($"The load drew {pass.Draws.Count} meshes and {_host.Engine.Graphics.DrawList.QuadCount} quads.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void WindowFrame() => _host.RunFrame();
}
