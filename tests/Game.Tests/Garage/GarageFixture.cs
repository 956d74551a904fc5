/*
 * Sets up the engine, the preferences manager and vehicle files on disk for garage tests. Static
 * state is reset before the host is built and again after it is disposed, so no garage leaks from
 * one test into the next. Vehicles made here are only records with files; a test must add them to
 * the garage itself.
 */
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Game.Tests.Garage;

/// <summary>A headless engine with the host and its preferences manager, as the app root registers them.</summary>
public sealed class GarageFixture : IDisposable
{
    public GarageFixture()
    {
        CompanionStatics.Reset();
        Host = new HeadlessHost();
        AppController.Instance.RegisterManager<PrefsManager>();
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Engine.Prefs;
    /// <summary>
    /// Without the trailing slash, so that callers can append "/customizer/" and the like.
    /// </summary>
    public string Data => Host.DataPath.TrimEnd('/');

    /// <summary>A saved vehicle with its picture and body texture on disk.</summary>
    public CarSaveData Vehicle(int id, string numberColor = "#000000")
    {
        // The new record already carries its own picture path; the other values follow from the
        // id, so id 7 gives car type 1 and number preferences 7 and 8.
        var v = CarCustomizerManager.NewDataFile();
        v.CustomVehicleID = id;
        v.CarType = id % 3;
        v.NumberColor = numberColor;
        v.WheelColor = "#0000FF";
        v.CustomVehicleLeftNumPref = id % 10;
        v.CustomVehicleRightNumPref = (id + 1) % 10;
        // Both folders must exist before the writes below, which do not create them.
        Directory.CreateDirectory(Data + "/customizer/");
        Directory.CreateDirectory(Data + "/breakdown/");
        v.BodyFilePath = Data + "/breakdown/body" + id + ".png";
        File.WriteAllBytes(v.FilePath, new byte[] { 1 });
        File.WriteAllBytes(v.BodyFilePath, new byte[] { 2 });
        return v;
    }

    public void Dispose()
    {
        Host.Dispose();
        CompanionStatics.Reset();
    }
}
