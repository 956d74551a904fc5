using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// The content update: fetches the content document, brings the image cache up to date, keeps the local copy
/// and builds the content store one record per frame, reporting progress, errors and the outcome.
/// </summary>
public partial class UpdateManager : Behaviour, ITextureCleanup
{
    public static UpdateManager? Instance;

    public const string _downloadingString = "DOWNLOADING ASSETS...";
    public const string _getReadyToPlayString = "GET READY TO PLAY";
    public const string NoDatabaseMessage = "cannot find database. please ensure device is connected to network.";

    /// <summary>Largest image the cache accepts; bigger answers are refused.</summary>
    public const long MaxImageBytes = 8L * 1024 * 1024;

    [NotCopied] private bool _updateFinished;
    [NotCopied] private bool _updateDriversFinished, _updateTracksFinished, _updateMakesFinished, _updateSeriesFinished,
        _updateRacesFinished, _updateTrophiesFinished, _updateFunFactsFinished;

    /// <summary>Progress report (status, percent). Listeners may be replaced by assignment (the loading screen does).</summary>
    [NotCopied] public Action<string, float>? OnLoadingProgress;
    [NotCopied] public Action<string>? ShowErrorMsg;
    [NotCopied] public Action? OnUpdateFinished;
    [NotCopied] public Action? OnUpdateFailed;

    [NotCopied] private int _totalFilesToDownload;
    [NotCopied] private int _filesDownloaded;
    [NotCopied] private JsonObject? _newJsonData;
    [NotCopied] private JsonObject? _localJsonData;
    [NotCopied] private JsonArray? _incomingDrivers, _incomingMakes, _incomingSeries, _incomingTracks, _incomingTrophies, _incomingFunFacts;
    [NotCopied] private List<JsonObject> _tracksToUpdate = new(), _driversToUpdate = new(), _trophiesToUpdate = new(), _funFactsToUpdate = new();
    [NotCopied] private byte[]? _pendingDocument;

    private readonly WaitForEndOfFrame _waitForEndOfFrame = WaitForEndOfFrame.Instance;
    [NotCopied] private readonly StringBuilder _stringBuilder = new(256);
    [NotCopied] public Texture2D? tex2d;
    [NotCopied] public Sprite? newSprite;
    private static readonly CultureInfo _culture = CultureInfo.GetCultureInfo("en-US");

    public int TotalFilesToDownload => _totalFilesToDownload;
    public int FilesDownloaded => _filesDownloaded;
    public bool UpdateFinished => _updateFinished;

    private static string DocumentUrl => NetworkConstants.CDN_URL + NetworkConstants.DATA_JSON_PATH + NetworkConstants.DATA_JSON_FILE;
    internal static string LocalCopyPath => LocalAssets.USER_PATH + AssetConstants.JsonFiles.jsonDirectory + AssetConstants.JsonFiles.jsonFileName;
    private static string LocalCopyAddress => "file:///" + LocalCopyPath.TrimStart('/');

    protected override void Awake() => StaticAssets.Initialize();

    protected override void Start() => BecomeInstance();

    /// <summary>The most recently started updater answers the view stacks' texture clean-up.</summary>
    private void BecomeInstance()
    {
        Instance = this;
        SingleViewStack.TextureCleanup = this;
    }

    /// <summary>A full start: download when the network can be reached, else the local copy.</summary>
    public void CheckForUpdates()
    {
        BecomeInstance();
        SendProgressUpdate(_downloadingString, 0f);
        if (CanReachContentServer()) StartGuarded(LoadDataJSON());
        else Guarded(GoOfflineForNoNetwork);
    }

    /// <summary>A start from the local copy without any download.</summary>
    public void CheckForLocalJson()
    {
        BecomeInstance();
        SendProgressUpdate(_downloadingString, 0f);
        StartGuarded(LoadLocalJson());
    }

    public void SendProgressUpdate(string status, float progress) => OnLoadingProgress?.Invoke(status, progress);

    public void IncrementFileDownload(string msg)
    {
        _filesDownloaded++;
        SendProgressUpdate(msg, _totalFilesToDownload == 0 ? 100f : (float)_filesDownloaded / _totalFilesToDownload * 100f);
    }

    private static bool CanReachContentServer()
    {
        // A content server on this machine (the bundled sample league) needs no network.
        if (Uri.TryCreate(NetworkConstants.CDN_URL, UriKind.Absolute, out var u) && u.IsLoopback) return true;
        return GameEngine.Current.Net.Reachability != NetworkReachability.NotReachable;
    }

    // Saying what happened: a start without any network is a warning (the local copy serves), not an error.
    private void GoOfflineForNoNetwork()
    {
        Log.Warning("[UpdateManager] the device has no network (" + GameEngine.Current.Net.Reachability + "); starting from the local copy.");
        GoOffline();
    }

    /// <summary>Starts from the local copy; the caller has logged why the content server is not used.</summary>
    private void GoOffline()
    {
        if (ReadLocalCopy() is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[UpdateManager] CANNOT PROCEED - NO CONNECTIVITY OR APP DATA TO LOAD. {0}", DateTime.Now));
            ShowErrorMsg?.Invoke(NoDatabaseMessage);
            OnUpdateFailed?.Invoke();
            return;
        }
        StartGuarded(LoadLocalJson());
    }

    private IEnumerator LoadDataJSON()
    {
        var limits = Limits;
        var req = WebRequest.Get(DocumentUrl);
        req.MaxDownloadBytes = ContentJson.MaxDocumentBytes;
        // A stalled or trickling server must not hold the boot: past these bounds the local copy serves.
        req.IdleTimeout = limits.IdleTimeout;
        req.Timeout = limits.DocumentTimeout;
        req.Send();
        yield return req;

        EnsureFolder(LocalAssets.USER_PATH, "[UM] **************** missing the user path - created: " + LocalAssets.USER_PATH);
        EnsureFolder(LocalAssets.USER_PATH + AssetConstants.JsonFiles.jsonDirectory,
            "[UM] **************** missing the json path - created: " + LocalAssets.USER_PATH + AssetConstants.JsonFiles.jsonDirectory);
        EnsureFolder(LocalAssets.ASSET_PATH, "[UM] **************** missing the asset path - created: " + LocalAssets.ASSET_PATH);

        JsonObject? doc = null;
        string reason;
        if (req.HasError) reason = $"the content document could not be fetched ({req.StatusCode} {req.Result}{(req.Error is null ? string.Empty : ": " + req.Error)})";
        else if (ContentJson.TryRead(req.Data, out doc, out reason)) reason = string.Empty;
        else reason = "the content document was refused: " + reason;
        var bytes = req.Data;
        req.Dispose();
        if (doc is null)
        {
            // Nothing has been touched yet: the copy, the cache and the store stay as they were.
            Log.Warning("[UpdateManager] " + reason + (LocalCopyExists() ? "; keeping the local copy." : "; there is no local copy to fall back on."));
            GoOffline();
            yield break;
        }

        _newJsonData = doc;
        _pendingDocument = bytes;
        TakeIncomingArrays();

        var local = ReadLocalCopy();
        if (local is null || !LocalCopyTrusted())
        {
            DownloadAllAssets();
        }
        else
        {
            _localJsonData = local;
            CheckLocalJsonForUpdates();
            yield return RepairMissingPictures();
            StartGuarded(StartUpdateTrackDownload(_tracksToUpdate.ToArray()));
        }
        yield return _waitForEndOfFrame;
    }

    private IEnumerator LoadLocalJson()
    {
        var copy = ReadLocalCopy();
        if (copy is not null && LocalCopyTrusted())
        {
            // Read back through its file address, as a download would be.
            var req = WebRequest.Get(LocalCopyAddress);
            req.MaxDownloadBytes = ContentJson.MaxDocumentBytes;
            req.Send();
            yield return req;
            var tree = !req.HasError && ContentJson.TryRead(req.Data, out var reread, out _) ? reread : copy;
            req.Dispose();
            _localJsonData = tree;
            _newJsonData = tree;
            Log.Info("[UpdateManager] LoadLocalJson >> Loaded local data version " + ContentJson.Text(tree, "version") + " (" + ContentJson.Text(tree, "publishDate") + ")");
            _updateDriversFinished = _updateTracksFinished = _updateMakesFinished = _updateSeriesFinished =
                _updateRacesFinished = _updateTrophiesFinished = _updateFunFactsFinished = true;
            SendProgressUpdate(_downloadingString, 100f);
            OnUpdateDone();
        }
        else
        {
            Log.Error("[UpdateManager] Could not find local JSON!");
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[UpdateManager] CANNOT PROCEED - NO APP DATA HAS BEEN DOWNLOADED. {0}", DateTime.Now));
            ShowErrorMsg?.Invoke(NoDatabaseMessage);
            OnUpdateFailed?.Invoke();
        }
        yield return _waitForEndOfFrame;
    }

    /// <summary>
    /// The copy came from a run that ended: with every picture in the cache (1), or with some left for a later start
    /// (<see cref="UserDefines.InitialDownloadPicturesOwed"/>); an interrupted first download leaves neither.
    /// </summary>
    private static bool LocalCopyTrusted() =>
        Prefs.GetInt(UserDefines.INITIAL_DL_FLAG) is 1 or UserDefines.InitialDownloadPicturesOwed;

    private void TakeIncomingArrays()
    {
        _incomingMakes = ContentJson.Array(_newJsonData, "makes");
        _incomingSeries = ContentJson.Array(_newJsonData, "series");
        _incomingDrivers = ContentJson.Array(_newJsonData, "drivers");
        _incomingTracks = ContentJson.Array(_newJsonData, "tracks");
        _incomingTrophies = ContentJson.Array(_newJsonData, "trophies");
        _incomingFunFacts = ContentJson.Array(_newJsonData, "funFacts");
    }

    private static bool LocalCopyExists()
    {
        try
        {
            return File.Exists(LocalCopyPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The local copy's tree; null when it is missing, unreadable or refused by the document reader.</summary>
    private static JsonObject? ReadLocalCopy()
    {
        byte[] bytes;
        var path = LocalCopyPath;
        try
        {
            if (!File.Exists(path)) return null;
            if (new FileInfo(path).Length > ContentJson.MaxDocumentBytes)
            {
                Log.Warning("[UpdateManager] the local copy is too large to be the content document.");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[UpdateManager] the local copy cannot be read: " + e.Message);
            return null;
        }
        if (ContentJson.TryRead(bytes, out var doc, out var reason)) return doc;
        Log.Warning("[UpdateManager] the local copy was refused: " + reason);
        return null;
    }

    /// <summary>Replaces the local copy atomically: a crash leaves either the old or the new document.</summary>
    private static void WriteLocalCopy(byte[] bytes)
    {
        var path = LocalCopyPath;
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            MoveAside(folder, asFolder: true);
            Directory.CreateDirectory(folder);
            MoveAside(SafeFile.TemporaryPath(path), asFolder: false);
            MoveAside(path, asFolder: false);
            // A failed write (a full disk) leaves the old copy and no temporary behind.
            SafeFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[UpdateManager] the local copy could not be written: " + StorageFailure.Describe(e, path));
        }
    }

    private static void EnsureFolder(string folder, string message)
    {
        if (Directory.Exists(folder)) return;
        MoveAside(folder, asFolder: true);
        Directory.CreateDirectory(folder);
        Log.Warning(message);
    }

    /// <summary>
    /// Something of the other kind where the app keeps a file (or a folder) of its own: it is renamed, kept beside
    /// under a dated name, so the app can write its own and nothing of the user's is lost.
    /// </summary>
    private static void MoveAside(string path, bool asFolder)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        bool inTheWay = asFolder ? File.Exists(path) : Directory.Exists(path);
        if (!inTheWay) return;
        var aside = path + ".in-the-way-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        if (asFolder) File.Move(path, aside);
        else Directory.Move(path, aside);
        Log.Warning("[UpdateManager] " + (asFolder ? "a file" : "a folder") + " stood where the app keeps its " + Path.GetFileName(path) + "; it was moved aside to " + Path.GetFileName(aside) + ".");
    }

    /// <summary>Marks the run complete once every kind has its images, then builds the store.</summary>
    public void OnUpdateDone()
    {
        if (!(_updateDriversFinished && _updateTracksFinished && _updateMakesFinished && _updateSeriesFinished
              && _updateRacesFinished && _updateTrophiesFinished && _updateFunFactsFinished)) return;
        SendProgressUpdate(_downloadingString, 100f);
        // 1 says every picture is in the cache. With some missing the flag says so, and the next start that can fetches
        // them (their records' dates were not written, and the cache is checked against the copy).
        if (_picturesFailed == 0) Prefs.SetInt(UserDefines.INITIAL_DL_FLAG, 1);
        else
        {
            Prefs.SetInt(UserDefines.INITIAL_DL_FLAG, UserDefines.InitialDownloadPicturesOwed);
            Log.Warning("[UpdateManager] " + _picturesFailed.ToString(CultureInfo.InvariantCulture) + " pictures could not be fetched; they show their stand-ins until a later start fetches them.");
        }
        Prefs.Save();
        StartGuarded(CacheAllAssets());
    }

    public void OnCachingDone()
    {
        // The copy is replaced only once the store has been built from the new document: an interrupted or failed
        // run leaves the previous copy to compare against and to start from offline.
        if (_pendingDocument is not null)
        {
            WriteLocalCopy(_pendingDocument);
            _pendingDocument = null;
        }
        _updateFinished = true;
        if (OnUpdateFinished is null) return;
        SendProgressUpdate(_getReadyToPlayString, 100f);
        OnUpdateFinished.Invoke();
    }

    protected override void OnDestroy()
    {
        StopPictures();
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (ReferenceEquals(SingleViewStack.TextureCleanup, this)) SingleViewStack.TextureCleanup = null;
    }
}
