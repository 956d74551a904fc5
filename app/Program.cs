using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane;

/// <summary>Composition root: settings, window host, scenes, main loop.</summary>
internal static class Program
{
    private static int Main()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine(reason);
            return 2;
        }

        DesktopHost host;
        try
        {
            host = new DesktopHost(new DesktopHostOptions { Title = "Pitvane", Settings = new EngineSettings() });
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using (host)
        {
            StartScene.Register(host.Engine.Scenes);
            host.Engine.Scenes.LoadScene(StartScene.BuildIndex);
            host.Run();
        }
        return 0;
    }
}
