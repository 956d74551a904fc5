/*
 * Copies each packaged driver folder's files into the data folder, overwriting earlier copies, and
 * completes even when no pictures are packaged.
 */
using Mireth.Tolvane;

namespace Mireth.Project.Flow;

/// <summary>Copies the packaged driver pictures into the data folder, one folder per driver.</summary>
public sealed class CopyDriverImagesFlowStep : FlowStep
{
    public override void Execute(object[] data)
    {
        IsRunning = true;
        var source = Path.Combine(AppContext.BaseDirectory, "_Project/Content/Resources/Images/Drivers");
        if (Directory.Exists(source))
        {
            var target = Pitvane.Engine.Application.DataPath.TrimEnd('/', '\\') + "/Images/Drivers/";
            foreach (var folder in Directory.GetDirectories(source))
            {
                var name = folder.Replace('\\', '/');
                // Keeps the last path segment: "a/Drivers/12" gives "12".
                name = name[(name.LastIndexOf('/') + 1)..];
                foreach (var file in Directory.GetFiles(folder))
                {
                    // Created only once a file turns up, so an empty source folder leaves none
                    // behind; repeated calls are harmless.
                    Directory.CreateDirectory(target + name + "/");
                    File.Copy(file, target + name + "/" + Path.GetFileName(file), overwrite: true);
                }
            }
        }
        MarkAsCompleted();
    }
}
