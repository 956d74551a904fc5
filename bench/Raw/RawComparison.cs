/*
 * Times engine frames against Raylib calls that draw the same content, and prints engine/raw
 * ratios taken from the medians of the rounds. Run first opens one window for the render and idle
 * pairs, closes it, then lets the race pair open its own host. The render and race pairs compare
 * draw counts, warm up and only then time their rounds; the idle pair measures processor time
 * instead. The raw twins draw in the window the host opened, so a host must exist before a twin is
 * made and outlive it. Differing counts give exit code 1, while a ratio above the goal is only
 * printed.
 */
using System.Diagnostics;
using System.Globalization;
using Pitvane.Bench.PV_Game;
using Pitvane.Bench.Rendering;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Bench.Raw;

/// <summary>
/// The engine beside raw Raylib-cs, in one process and one 1280x720 window, one side after the other:
/// the render frame (<see cref="RenderLoadScene"/> against <see cref="RawRenderTwin"/> drawing per draw and
/// instanced, unpaced, taking turns in rounds) and the idle companion screen at 30 fps (CPU time of the whole process per second of wall time, with
/// no audio device opened). Prints each ratio engine/raw against the 1.25 goal. Needs a display.
/// </summary>
public static class RawComparison
{
    /// <summary>
    /// Used only in the printed lines; no result is decided by it.
    /// </summary>
    public const double Goal = 1.25;

    /// <summary>
    /// Frames and Rounds apply to the render pair as given, and RacePair derives its own numbers
    /// from them. IdleSeconds is per side and per round, so 10 seconds and 1 round measure 20
    /// seconds, besides the settling time. A null Shots saves no pictures.
    /// </summary>
    public sealed record Options(int Frames = 200, int Rounds = 5, double IdleSeconds = 10, int IdleRounds = 1, string? Shots = null, bool Render = true, bool Idle = true, bool Race = true);

    public static int Run(Options options)
    {
        // The results are joined with &=, which does not short-circuit, so a failed pair does not
        // keep the later ones from running.
        bool ok = true;
        if (options.Render || options.Idle) ok &= RunCompanionWindow(options);
        if (options.Race) ok &= RacePair(options);
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Holds the window for both pairs and closes it on return, before RacePair creates its host.
    /// Render comes before idle because each pair sets the frame rate it needs and removes its own
    /// scene at the end.
    /// </summary>
    private static bool RunCompanionWindow(Options options)
    {
        // The Guid in the data path gives each run a folder of its own, so saved data from an
        // earlier run cannot change what is measured.
        using var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "Pitvane engine beside raw Raylib-cs",
            Width = 1280,
            Height = 720,
            DataPath = Path.Combine(Path.GetTempPath(), "pitvane-bench-" + Guid.NewGuid().ToString("N")),
            LogToConsole = false,
            LogToFile = false,
            // The null sound device keeps the audio library's thread busy in any program, raw or not.
            OpenAudioDevice = false,
        });
        // The scene builders called by the two pairs take no engine argument, so this engine is
        // made current before they run.
        host.Engine.MakeCurrent();
        bool ok = true;
        if (options.Render) ok &= RenderPair(host, options);
        if (options.Idle) ok &= IdlePair(host, options);
        return ok;
    }

    /// <summary>
    /// The race frame (<see cref="RaceFrameBenchmarks"/>: physics, race logic and drawing of a day race with its
    /// traffic, in the 576x1024 arcade window) against <see cref="RawRaceTwin"/> replaying with Raylib calls alone
    /// what that frame drew. What a race frame draws moves with the scenery (stands, signs, bends), so each round
    /// copies the frame just drawn afresh and times the twin on it beside the engine's next frames: short rounds
    /// (a quarter of --frames), three times as many.
    /// </summary>
    private static bool RacePair(Options o)
    {
        using var host = RaceFrameBenchmarks.CreateHost();
        RaceFrameBenchmarks.StartRace(host);
        // The defaults of 200 frames and 5 rounds become 50 frames and 15 rounds. The floor keeps
        // short runs measurable: 20 frames would give 5 and is raised to 10.
        int frames = Math.Max(10, o.Frames / 4), rounds = o.Rounds * 3;
        // The twin copies the engine's last frame, so one has to be drawn before the first twin is
        // made.
        host.RunFrame();
        using (var first = new RawRaceTwin(host.Engine))
        {
            // These counts come from the same last frame that the twin has just copied. Running a
            // frame between the copy and this line would compare two different frames.
            int engineMeshes = WindowDraws(host, out int particles), engineQuads = host.Engine.Graphics.DrawList.QuadCount;
            Console.WriteLine($"Race frame at {host.Backend.RenderWidth}x{host.Backend.RenderHeight} with {RaceFrameBenchmarks.TrafficCars} traffic cars: engine {engineMeshes} mesh draws, "
                + $"{engineQuads} HUD quads and glyphs, {particles} particle systems; raw {first.MeshDraws} and {first.QuadCount} (it leaves out {first.Skipped} particle systems and off-screen draws).");
            // A ratio means something only when both sides draw equally much. Particle systems are
            // printed but not compared, since the twin skips them.
            if (first.MeshDraws != engineMeshes || first.QuadCount != engineQuads)
            {
                Console.WriteLine("The sides do not draw the same counts; no ratio.");
                return false;
            }
            if (o.Shots is not null)
            {
                Directory.CreateDirectory(o.Shots);
                // SaveNextFrame only notes the path; the DrawFrame after it writes the picture.
                // The engine's picture is of the frame after the copied one, so moving things may
                // sit slightly apart in the two.
                first.SaveNextFrame(Path.Combine(o.Shots, "race-raw-frame.png"));
                first.DrawFrame();
                SaveEngineShot(host, Path.Combine(o.Shots, "race-engine-frame.png"));
            }
            // Both sides run for three seconds so that tiered compilation settles before the timed
            // rounds. This twin is used for checks and warm-up only and is disposed before they
            // start.
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 3)
            {
                host.RunFrame();
                first.DrawFrame();
            }
        }

        var clock = new Stopwatch();
        var engineMs = new double[rounds];
        var rawMs = new double[rounds];
        long engineBytes = 0, twinDraws = 0;
        Console.WriteLine($"{rounds} rounds of {frames} frames per side, the twin on a fresh copy each round (ms per frame):");
        Console.WriteLine("  round    engine       raw   engine/raw   engine B/frame   mesh draws");
        for (int r = 0; r < rounds; r++)
        {
            // Copies the last frame of the warm-up or of the previous round. The upload happens
            // before the clock restarts, so it is not timed, and the copy is released at the end
            // of the round.
            using var raw = new RawRaceTwin(host.Engine);
            twinDraws += raw.MeshDraws;
            // The twin goes first, straight after the copy, and the engine then moves on from that
            // same frame, which keeps the scenery of both sides close.
            rawMs[r] = Time(raw, frames, clock);
            engineMs[r] = TimeEngine(host, frames, clock, out long bytes);
            engineBytes += bytes;
            Console.WriteLine(F($"  {r + 1,5} {engineMs[r],9:F2} {rawMs[r],9:F2} {engineMs[r] / rawMs[r],12:F2} {bytes / (double)frames,16:F1} {raw.MeshDraws,12}"));
        }
        // The printed ratio is the median of one side over the median of the other, not the median
        // of the ratios per round, so one disturbed round hardly moves it.
        double e = Median(engineMs), w = Median(rawMs);
        double bytesPerFrame = engineBytes / (double)(rounds * frames);
        Console.WriteLine(F($"  median {e,8:F2} {w,9:F2} {e / w,12:F2}   (the twin drew {twinDraws / (double)rounds:F0} meshes a frame on average)"));
        Console.WriteLine(F($"RACE RATIO engine/raw = {e / w:F2} (goal at most {Goal:F2}); the race frame allocates {bytesPerFrame:F1} B per frame (goal 0)."));
        return true;
    }

    /// <summary>Mesh draws of the last frame into the window, and the particle systems drawn.</summary>
    private static int WindowDraws(DesktopHost host, out int particles)
    {
        int meshes = 0;
        particles = 0;
        var cameras = host.Engine.Graphics.LastFrame.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            // A pass without a target draws into the window. Particle systems are counted over all
            // passes, as the twin does for Skipped.
            if (cameras[i].Target is null) meshes += cameras[i].Draws.Count;
            particles += cameras[i].Particles.Count;
        }
        return meshes;
    }

    /// <summary>
    /// Runs one extra engine frame and saves it from inside the Present phase.
    /// </summary>
    private static void SaveEngineShot(DesktopHost host, string path)
    {
        // The hook stays registered after this method, so the flag makes it return at once on
        // later frames.
        bool take = true;
        host.Engine.AddFrameHook(FramePhase.Present, () =>
        {
            if (!take) return;
            take = false;
            host.Backend.CaptureFrame().SavePng(path);
        });
        host.RunFrame();
    }

    /// <summary>
    /// Compares three sides on one fixed scene: the engine, Raylib with a call per draw, and Raylib
    /// instanced. Returns false, before any timing, when their counts differ.
    /// </summary>
    private static bool RenderPair(DesktopHost host, Options o)
    {
        // Zero lifts the frame pacing; with a limit, the waiting would be timed along with the
        // work.
        host.Engine.Application.TargetFrameRate = 0;
        var root = RenderLoadScene.Build();
        for (int i = 0; i < 60; i++) host.RunFrame();
        // Only the first camera's pass is counted here, and the check below holds it against the
        // scene's own constants.
        var pass = host.Engine.Graphics.LastFrame.Cameras[0];
        int engineMeshes = pass.Draws.Count, engineQuads = host.Engine.Graphics.DrawList.QuadCount;
        using var raw = new RawRenderTwin(instanced: false);
        using var instanced = new RawRenderTwin(instanced: true);
        for (int i = 0; i < 60; i++)
        {
            raw.DrawFrame();
            instanced.DrawFrame();
        }

        Console.WriteLine($"Render frame at {host.Backend.RenderWidth}x{host.Backend.RenderHeight}: engine {engineMeshes} mesh draws, {engineQuads} quads; "
            + $"raw {raw.MeshDrawsLastFrame} and {raw.QuadsLastFrame}; raw instanced {instanced.MeshDrawsLastFrame} and {instanced.QuadsLastFrame}.");
        // The engine is checked against what the scene should contain and both twins against the
        // engine, so a side that drops draws cannot look faster.
        if (engineMeshes != RenderLoadScene.MeshDraws || engineQuads != RenderLoadScene.UiQuads + RenderLoadScene.Glyphs
            || raw.MeshDrawsLastFrame != engineMeshes || raw.QuadsLastFrame != engineQuads
            || instanced.MeshDrawsLastFrame != engineMeshes || instanced.QuadsLastFrame != engineQuads)
        {
            Console.WriteLine("The sides do not draw the same counts; no ratio.");
            return false;
        }
        if (o.Shots is not null) SaveShots(host, raw, instanced, o.Shots);

        // All sides run a while first, so tiered compilation has settled before anything is timed.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 3)
        {
            host.RunFrame();
            raw.DrawFrame();
            instanced.DrawFrame();
        }

        var engineMs = new double[o.Rounds];
        var rawMs = new double[o.Rounds];
        var instancedMs = new double[o.Rounds];
        long engineBytes = 0;
        Console.WriteLine($"{o.Rounds} rounds of {o.Frames} frames per side, taking turns (ms per frame):");
        Console.WriteLine("  round    engine       raw  instanced   engine/raw  engine/instanced   engine B/frame");
        for (int r = 0; r < o.Rounds; r++)
        {
            // The sides take turns within each round, so a slow drift in the machine's speed
            // touches all of them rather than one.
            engineMs[r] = TimeEngine(host, o.Frames, clock, out long bytes);
            engineBytes += bytes;
            rawMs[r] = Time(raw, o.Frames, clock);
            instancedMs[r] = Time(instanced, o.Frames, clock);
            Console.WriteLine(F($"  {r + 1,5} {engineMs[r],9:F2} {rawMs[r],9:F2} {instancedMs[r],10:F2} {engineMs[r] / rawMs[r],12:F2} {engineMs[r] / instancedMs[r],17:F2} {bytes / (double)o.Frames,16:F1}"));
        }
        double e = Median(engineMs), w = Median(rawMs), n = Median(instancedMs);
        double bytesPerFrame = engineBytes / (double)(o.Rounds * o.Frames);
        Console.WriteLine(F($"  median {e,8:F2} {w,9:F2} {n,10:F2} {e / w,12:F2} {e / n,17:F2}"));
        Console.WriteLine(F($"RENDER RATIO engine/raw = {e / w:F2}, engine/raw instanced = {e / n:F2} (goal at most {Goal:F2}); engine allocates {bytesPerFrame:F1} B per frame (goal 0)."));

        // The idle pair uses the same window and engine, so the load scene is removed before that
        // pair builds its screen.
        EngineObject.Destroy(root);
        host.RunFrame();
        return true;
    }

    /// <summary>Milliseconds per engine frame over <paramref name="frames"/>, and the bytes they allocated.</summary>
    private static double TimeEngine(DesktopHost host, int frames, Stopwatch clock, out long bytes)
    {
        // Counts allocations of the calling thread only; work the engine does on other threads is
        // not included. The total goes out undivided, and callers divide it by their frame count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        for (int i = 0; i < frames; i++) host.RunFrame();
        double ms = clock.Elapsed.TotalMilliseconds / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return ms;
    }

    /// <summary>
    /// Restarts the shared clock and averages over the frames: 200 frames in 500 ms give 2.5 ms.
    /// </summary>
    private static double Time(IRawTwin twin, int frames, Stopwatch clock)
    {
        clock.Restart();
        for (int i = 0; i < frames; i++) twin.DrawFrame();
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// Both sides are held at 30 fps, so frame times would say nothing; the processor time each
    /// side uses is compared instead.
    /// </summary>
    private static bool IdlePair(DesktopHost host, Options o)
    {
        // Set explicitly because the render pair, when it ran, left the rate at 0.
        host.Engine.Application.TargetFrameRate = 30;
        var root = IdleCompanionScreen.Build();
        using var raw = new RawIdleScreen();
        var seconds = TimeSpan.FromSeconds(o.IdleSeconds);
        Console.WriteLine(F($"Idle companion screen (panel, 7 buttons, texts) at 30 fps, {o.IdleSeconds:F0} s per side, {o.IdleRounds} round(s); CPU as a share of one core:"));
        var engineShares = new double[o.IdleRounds];
        var rawShares = new double[o.IdleRounds];
        for (int r = 0; r < o.IdleRounds; r++)
        {
            // Settle first: layout, the atlas and the programs are made in the first frames.
            RunEngine(host, TimeSpan.FromSeconds(1));
            engineShares[r] = Measure($"engine, round {r + 1}", () => RunEngine(host, seconds));
            // The raw side gets the same unmeasured second as the engine. Its Run lifts Raylib's
            // frame limit on return, so that limit does not slow the engine in the next round.
            raw.Run(30, TimeSpan.FromSeconds(1));
            rawShares[r] = Measure($"raw,    round {r + 1}", () => raw.Run(30, seconds));
        }
        double e = Median(engineShares), w = Median(rawShares), ratio = e / w;
        Console.WriteLine(F($"IDLE RATIO engine/raw = {ratio:F2} ({e:P0} against {w:P0} of a core; goal at most {Goal:F2})."));
        EngineObject.Destroy(root);
        host.RunFrame();
        return true;
    }

    /// <summary>
    /// The frame under way when the time runs out is finished, so the run may last slightly longer
    /// than asked. Measure divides by the wall time it reads itself.
    /// </summary>
    private static int RunEngine(DesktopHost host, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed < duration)
        {
            host.RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>Runs <paramref name="side"/>, prints its CPU share with the per-thread profile, returns the share.</summary>
    private static double Measure(string label, Func<int> side)
    {
        var process = Process.GetCurrentProcess();
        var threadsBefore = ThreadCpu.Sample();
        // Process caches its figures; without Refresh the second reading could repeat the first.
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        int frames = side();
        double wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        // Processor seconds of all threads over wall seconds: 0.3 s in 10 s gives 3%. Several busy
        // threads can take it above 100%.
        double share = (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall;
        var profile = ThreadCpu.Between(threadsBefore, ThreadCpu.Sample(), wall);
        var parts = new List<string>();
        // Groups under half a percent are left out of the printed line but still count in the
        // share.
        foreach (var (group, s) in profile) if (s >= 0.005) parts.Add(F($"{group} {s:P0}"));
        Console.WriteLine(F($"  {label}: {share,6:P1} over {frames} frames ({frames / wall:F1} fps): {string.Join(", ", parts)}"));
        return share;
    }

    /// <summary>
    /// Saves one frame per side: the engine's through a one-time hook, the twins' by setting a path
    /// that their next DrawFrame uses.
    /// </summary>
    private static void SaveShots(DesktopHost host, RawRenderTwin raw, RawRenderTwin instanced, string dir)
    {
        Directory.CreateDirectory(dir);
        bool take = true;
        host.Engine.AddFrameHook(FramePhase.Present, () =>
        {
            if (!take) return;
            take = false;
            host.Backend.CaptureFrame().SavePng(Path.Combine(dir, "engine-frame.png"));
        });
        host.RunFrame();
        raw.SaveNextFrame(Path.Combine(dir, "raw-frame.png"));
        raw.DrawFrame();
        instanced.SaveNextFrame(Path.Combine(dir, "raw-instanced-frame.png"));
        instanced.DrawFrame();
        Console.WriteLine($"A frame of each side saved in {dir}.");
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, so the caller's array stays in round order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int n = sorted.Length;
        // An odd count takes the middle value; an even one averages the middle two, so 4, 1, 3, 2
        // gives 2.5. At least one value is needed.
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>
    /// Formats with a decimal point whatever the machine's culture.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
