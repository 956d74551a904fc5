/*
 * Builds the upper-case notices for a failed vehicle or settings save by joining a fixed opening
 * to a tail that Reason picks from the failure's cause.
 */
using Pitvane.Engine;

namespace Mireth.Project.UI.Overlays;

/// <summary>What the user is told when the data folder refuses a write, by its cause.</summary>
public static class StorageMessages
{
    public static string VehicleNotSaved(StorageFailure.Cause cause) => "YOUR VEHICLE WAS NOT SAVED" + Reason(cause);

    public static string SettingsNotSaved(StorageFailure.Cause cause) => "YOUR SETTINGS COULD NOT BE SAVED" + Reason(cause);

    /// <summary>
    /// Each tail brings its own punctuation, so the openings must end without any: NoSpace
    /// continues with a colon, while a cause not listed ends the sentence and gives "YOUR VEHICLE
    /// WAS NOT SAVED. PLEASE TRY AGAIN."
    /// </summary>
    private static string Reason(StorageFailure.Cause cause) => cause switch
    {
        StorageFailure.Cause.NoSpace => ": THE DISK IS FULL. FREE SOME SPACE AND TRY AGAIN.",
        StorageFailure.Cause.NoPermission => ": PITVANE MAY NOT WRITE TO ITS DATA FOLDER.",
        StorageFailure.Cause.ReadOnly => ": THE DISK IS READ-ONLY.",
        StorageFailure.Cause.FolderInTheWay => ": A FOLDER IS IN THE WAY OF ITS FILES.",
        StorageFailure.Cause.FileInTheWay => ": A FILE IS IN THE WAY OF ITS FOLDER.",
        _ => ". PLEASE TRY AGAIN.",
    };
}
