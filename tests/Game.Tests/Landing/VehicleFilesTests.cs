/*
 * Checks which paths count as vehicle files, first on bare strings and then through the deletion
 * of a vehicle. The string tests only ask VehicleFiles, while the deletion test plants a real file
 * and goes through CarCustomizerManager. xUnit builds a new instance for each case, so each one
 * starts with its own fixture, which Dispose tears down.
 */
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The garage's files are opened, copied and deleted only inside the data folder's vehicle folders.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class VehicleFilesTests : IDisposable
{
    private readonly LandingFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("/customizer/a.png", true)]
    [InlineData("/breakdown/body3.png", true)]
    [InlineData("/breakdown/sub/x.png", true)]
    [InlineData("/customizer/", false)]
    [InlineData("/customizer/../prefs.json", false)]
    [InlineData("/breakdown/../../outside.png", false)]
    [InlineData("/assets/a.png", false)]
    [InlineData("/customizerx/a.png", false)]
    public void Only_paths_inside_the_vehicle_folders_count(string relative, bool inside)
    {
        // The two parts are joined as plain text, so ".." reaches the check unresolved:
        // /customizer/../prefs.json begins with a vehicle folder yet must be refused. /customizerx
        // shows that a matching start of the name is not enough.
        Assert.Equal(inside, VehicleFiles.IsVehicleFile(_f.Data + relative));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("/etc/passwd")]
    public void Empty_or_foreign_paths_never_count(string? path) => Assert.False(VehicleFiles.IsVehicleFile(path));

    [Fact]
    public void Deleting_a_vehicle_whose_stored_paths_point_elsewhere_leaves_those_files_alone()
    {
        var outside = Path.Combine(_f.Data, "keep.png");
        File.WriteAllBytes(outside, new byte[] { 1, 2, 3 });
        var a = _f.Vehicle_(1, 0);
        var b = _f.Vehicle_(2, 1);
        b.FilePath = outside;
        // Starts in a vehicle folder but steps back out to the same keep.png, so following either
        // stored path would delete the file.
        b.BodyFilePath = _f.Data + "/breakdown/../keep.png";
        _f.Garage(a, b);
        CarCustomizerManager.DeleteVehicle(CarCustomizerManager.GetDataFile(1));
        Assert.True(File.Exists(outside));
        // The vehicle itself is still removed, leaving one of the two, and the skipped files are
        // reported in a message.
        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
        Assert.Contains(_f.Host.Messages, m => m.Message.Contains("outside the vehicle folders"));
    }
}
