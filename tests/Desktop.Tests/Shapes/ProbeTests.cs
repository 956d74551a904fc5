/*
 * Boots the companion's home once and saves a screenshot of it at eight window sizes, with no
 * asserts of its own, so it fails when a step such as the boot or a wait throws.
 */
using System.Numerics;
using Mireth.Project;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Shapes;

[Collection(WindowCollection.Name)]
public sealed class ProbeTests(WindowFixture window)
{
    [DisplayFact]
    public void Probe()
    {
        WithLeague(league => window.Invoke(host =>
        {
            try
            {
                BootToHome(host, league);
                foreach (var (w, h) in new[] { (800, 600), (1024, 768), (1280, 720), (1600, 900), (1920, 1080), (2560, 1080), (1800, 600), (640, 900) })
                {
                    host.Backend.ResizeWindow(w, h);
                    Until(host, () => host.Engine.Screen.WindowWidth == w && host.Engine.Screen.WindowHeight == h, 300,
                        () => host.Engine.Screen.WindowWidth + "x" + host.Engine.Screen.WindowHeight);
                    // The size is already measured here; the extra frames give the layout time to
                    // follow before the capture.
                    Frames(host, 5);
                    Capture(host).SavePng(ShotPath($"probe-home-{w}x{h}.png"));
                }
            }
            finally
            {
                // Returns the window to 1280x720 even after a failure, since the fixture shares
                // it.
                host.Backend.ResizeWindow(1280, 720);
                Frames(host, 3);
                TearDownApp(host);
            }
            return 0;
        }));
    }
}
