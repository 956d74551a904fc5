using Mireth.Tolvane.IO;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.IO;

/// <summary>A headless host with its own data folder and a fresh process-wide file service.</summary>
public abstract class FileServiceTestBase : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly List<FileEventArgs> Events = new();

    protected FileServiceTestBase()
    {
        Host.MakeCurrent();
        FileService.ResetForTests();
        FileService.Subscribe(Events.Add);
    }

    protected string PathOf(string name) => Path.Combine(Host.DataPath, name);

    public virtual void Dispose()
    {
        FileService.ResetForTests();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
