using System.Diagnostics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.LeagueServer;

namespace Pitvane.Bench.Boot;

/// <summary>
/// One frame of the home screen in a 1280x720 window: the 3D stage with the garage car (lit, numbered, glowing) and the
/// tiles' canvas under the screen's canvas with the top menu bar, booted from the sample league. Needs a display
/// (xvfb-run -a -s "-screen 0 1920x1080x24"). Unpaced, so the time is the frame's whole work; goal 0 B per frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(HomeFrameConfig))]
public class HomeFrameBenchmarks
{
    private DesktopHost _host = null!;
    private SampleLeagueServer _league = null!;
    // The memory column counts the whole process, the in-process league server's threads too; this is the frame's own.
    private long _frameBytes, _frames;

    private sealed class HomeFrameConfig : ManualConfig
    {
        public HomeFrameConfig() => AddColumn(StatisticColumn.P95, new Pitvane.Bench.PV_Game.P99Column());
    }

    private static void SeedGarage(GameEngine engine, string data)
    {
        Directory.CreateDirectory(data + "/breakdown");
        Directory.CreateDirectory(data + "/customizer");
        var skin = new Texture2D(256, 256);
        skin.Fill(new Color32(0xD8, 0x1E, 0x2A, 0xFF));
        var png = skin.EncodeToPNG();
        File.WriteAllBytes(data + "/breakdown/body1.png", png);
        File.WriteAllBytes(data + "/customizer/bench.png", png);
        var vehicle = new CarSaveData
        {
            FilePath = data + "/customizer/bench.png", BodyFilePath = data + "/breakdown/body1.png", CarType = 0, CustomVehicleID = 1,
            NumberColor = "#FFFFFF", WheelColor = "#C8CCD2", CustomVehicleLeftNumPref = 3, CustomVehicleRightNumPref = 8,
        };
        engine.Prefs.DeleteAll();
        engine.Prefs.SetInt(UserDefines.CompletedFTUX, 1);
        engine.Prefs.SetInt(GameController.OLD_VEHICLES_CLEARED_PREF, 1);
        engine.Prefs.SetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF, 1);
        engine.Prefs.SetString(UserDefines.SavedCustomizerData,
            JsonSerializer.Serialize(new CarPathList { Vehicles = new() { vehicle } }, new JsonSerializerOptions { IncludeFields = true }));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Main thread: {(_frames == 0 ? 0 : (double)_frameBytes / _frames):0.##} B per frame over {_frames} frames");
        _host.Dispose();
        _league.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void HomeFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrame();
        _frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        _frames++;
    }
}
