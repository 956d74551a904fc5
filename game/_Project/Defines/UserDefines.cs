namespace Mireth.Project.Defines;

/// <summary>The companion's preference keys.</summary>
public static class UserDefines
{
    public const string SelectedDriverId = "__sdid";
    public const string CompletedFTUX = "__wyftl3";
    public const string LastShownFeaturedDriver = "__lsfd";
    public const string LastShownFeaturedTrack = "__lsft";
    public const string LastDriverSelectedIndex = "__ldsi";
    public const string LastTrackSelectedIndex = "__ltsi";
    public const string NextCreationIndex = "__nxci";
    public const string CreationPathsArray = "__crpa";
    public const string SelectedCarModelId = "__scid";
    public const string SavedCustomizerData = "__scd-pv";
    public const string INITIAL_DL_FLAG = "__idlf";
    /// <summary>
    /// The value of <see cref="INITIAL_DL_FLAG"/> after a run that ended with pictures missing: the local copy serves,
    /// and the next start that can fetches what is missing (1 says every picture is in the cache).
    /// </summary>
    public const int InitialDownloadPicturesOwed = 2;
    public const string HasOpenedVehicleManagementUI = "HasOpenedVehicleManagementUI";
    public const string AppDataFetchData_DriverId = "__adfd_";
    public const string AppDataFetchData_TrackId = "__adft_";
    public const string AppDataFetchData_MakeId = "__adfm_";
    public const string AppDataFetchData_SeriesId = "__adfs_";
    public const string AppDataFetchData_TrophyId = "__adftroph_";
    public const string AppDataFetchData_FunFactId = "__adfffact_";
}
