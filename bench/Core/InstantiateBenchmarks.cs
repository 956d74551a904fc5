/*
 * Builds one object tree in Setup and times cloning it. Each clone is kept in a list, so it can be
 * destroyed between iterations, outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.Core;

/// <summary>Instantiating a template of 200 objects with 400 components (plus transforms).</summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject _template = null!;
    private readonly List<SceneObject> _copies = new();

    public sealed class Data : Behaviour
    {
        public int Number = 3;
        public string Label = "x";
        public SceneObject? Link;
        public List<int> Values = new() { 1, 2, 3 };
    }

    public sealed class Other : Behaviour
    {
        public float Speed = 1f;
        public Data? Peer;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _template = SceneObject.CreateTemplate("T");
        var parent = _template.Transform;
        // The 199 children and the root make 200 objects, each with one Data and one Other.
        // Objects 0 to 9 form the first chain, and object 10 hangs from the root again, which
        // gives 19 chains of ten and a last one of nine.
        for (int i = 0; i < 199; i++)
        {
            var o = new SceneObject("o" + i, parent);
            var d = o.AddComponent<Data>();
            d.Link = _template;
            o.AddComponent<Other>().Peer = d;
            // Chains of ten under the root, like nested UI.
            parent = i % 10 == 9 ? _template.Transform : o.Transform;
        }
        _template.AddComponent<Data>();
        _template.AddComponent<Other>();
    }

    /// <summary>
    /// With an iteration cleanup, BenchmarkDotNet by default runs the benchmark once per iteration,
    /// so few copies are alive together.
    /// </summary>
    [IterationCleanup]
    public void DestroyCopies()
    {
        foreach (var c in _copies) EngineObject.DestroyImmediate(c);
        _copies.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Instantiate() => _copies.Add(EngineObject.Instantiate(_template));
}
