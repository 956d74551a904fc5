using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.PV_Game;

/// <summary>
/// One profile save of a full garage (11 cars, raised tiers, 3 missions): serialize, encrypt, store and flush,
/// read back and verify, copy to the backup and flush. The preference file is written to disk both times.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmarks
{
    private HeadlessHost _host = null!;
    private Profile _profile = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Resources.RegisterAssembly(typeof(Profile).Assembly);
        foreach (var path in new[] { "PV_Game/CarClasses", "PV_Game/Missions", "PV_Game/PlayerProfile" })
            EngineObject.Instantiate(_host.Engine.Resources.Load<SceneObject>(path)!);
        _host.Step();
        _profile = Profile._Instance!;
        var d = _profile.data;
        d.total.coins = 123456.5f;
        d.total.races = 300;
        d.playerLevel = 14;
        int[] ids = { 11, 21, 22, 23, 31, 32, 33, 41, 42, 43, 51 };
        foreach (var id in ids) d.playerCars.AddCar(id, "Car " + id);
        foreach (var car in d.playerCars.cars!)
        {
            car!.engineLevel = 0.4f;
            car.runningLevel = 0.6f;
            car.bodyLevel = 0.2f;
            car.tierIncrement = 1;
            car.stock = new TuningBlock();
            car.tuned = new TuningBlock { topSpeed = 150f };
        }
        for (int i = 0; i < 40; i++) d.tutorialData.successTuningSwipe!.Add(i);
        Profile.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Save() => Profile.Save();
}
