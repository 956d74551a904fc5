using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.Physics;

/// <summary>
/// One physics step (0.02 s) of a race-like world with 60 bodies, headless: 40 driven cars in four lanes at one
/// speed (so the formation and its overlaps stay the same), each with a trigger volume around it like the player's
/// hit triggers, and 20 free boxes lying thrown beside the road on the ground plane. Goal: microseconds, 0 B.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var lanes = new[] { -3.6f, 0f, 3.6f, 7.2f };
        for (int i = 0; i < 40; i++)
        {
            var car = new SceneObject("Car " + i) { Tag = "Traffic" };
            car.Transform.Position = new Vector3(lanes[i % 4], 0f, 12f * (i / 4) + (i % 4) * 3f);
            var box = car.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 0.65f, 0);
            box.Size = new Vector3(2f, 1.3f, 4.9f);
            var body = car.AddComponent<Rigidbody>();
            body.Mass = 1000f;
            body.UseGravity = false;
            body.Driven = true;
            body.Velocity = new Vector3(0, 0, 30f);
            var near = new SceneObject("NearMiss", car.Transform);
            var trigger = near.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Center = new Vector3(0, 0.65f, 0);
            trigger.Size = new Vector3(5.4f, 1.4f, 6f);
        }
        for (int i = 0; i < 20; i++)
        {
            var wreck = new SceneObject("Wreck " + i);
            wreck.Transform.Position = new Vector3(12f + (i % 2) * 4f, 0.8f + i * 0.1f, 10f * i);
            wreck.Transform.Rotation = Mathf.Euler(0f, i * 17f, i * 9f);
            var box = wreck.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 1.3f, 4.9f);
            var body = wreck.AddComponent<Rigidbody>();
            body.Mass = 1000f;
            body.AngularVelocity = new Vector3(0f, 1f, 0.5f);
        }
        _host.Step(2);
        // Let the wrecks fall and settle.
        for (int i = 0; i < 500; i++) _host.Engine.Physics.Simulate(0.02f);
        if (_host.Engine.Physics.BodyCount != 60) throw new InvalidOperationException($"{_host.Engine.Physics.BodyCount} bodies, not 60.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step60Bodies() => _host.Engine.Physics.Simulate(0.02f);
}
