/*
 * Sets up and fills the front trophy room and decides how it opens. OnViewCreate pairs buttons
 * with handlers by index, and OnViewDestroy undoes the same pairs. OnViewStart picks the guide, a
 * direct zoom or the plain intro, then starts two coroutines, one for a leftover blur and one for
 * the pictures. LoadGraphics fills the fact objects, driver number and car first, then the three
 * trophies, because the guide's picture is taken from the middle trophy once that is set up.
 * Missing controls or pictures are mostly skipped, so the template's look remains.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The front of the trophy room: three trophies on pedestals (the most recently starred one in the middle), the
/// favourite driver's number, the default car's picture, five fun-fact objects, a first-visit guide and the way
/// into the zoomed trophy carousel.
/// </summary>
public sealed partial class TrophyRoomScreen : BaseTorvexScreen
{
    /// <summary>
    /// These keys select both the picture of a fact object, in LoadGraphics, and its texts, through
    /// Category. A changed key has to exist in the fun-fact data for both.
    /// </summary>
    public const string JackCategory = "jack";
    public const string HelmetCategory = "helmet";
    public const string TireCategory = "tire";
    public const string ShelfTrophyCategory = "shelf-trophy";
    public const string TrackCategory = "track";
    public const string ZoomInTrigger = "ZoomIn";
    public const string ZoomOutTrigger = "ZoomOut";
    public const string EnterFTUXTrigger = "EnterFTUX";
    public const string ExitFTUXTrigger = "ExitFTUX";
    /// <summary>
    /// A state name, played directly with Play, unlike the trigger names above, which go through
    /// SetTrigger.
    /// </summary>
    public const string RegularIntroState = "TrophyRoomRegularIntro";

    internal Button? _backButton;
    internal SceneObject? _FTUXPanel;
    internal Image? _FTUXTrophyTapAreaImage;
    internal Button? _FTUXPanelContinueButton;
    internal Button? _pitCrewFactsButton;
    internal Button? _littleKnownFactsButton;
    internal Button? _carFactsButton;
    internal Button? _recordsFactsButton;
    internal Button? _trackFactsButton;
    internal Button? _trophiesZoomButton;
    internal List<Image> _driverNumberImages = new();
    internal Image? _playerVehicleImage;
    internal SceneObject? _factsPanel;
    internal Text? _factsPanelBodyText;
    internal SceneObject? _trophyBanner;
    internal Text? _selectedTrophyName;
    internal Text? _selectedTrophyStatus;
    internal SceneObject? _TapTrophiesHintText;
    /// <summary>
    /// Order matters: index 0 is the left display, 1 the middle and 2 the right. Index 1 also
    /// supplies the status text and the guide's picture.
    /// </summary>
    internal List<Trophy> _trophies = new();
    [NotCopied] private Animator? _anim;

    /// <summary>The room was opened from the home screen or the top menu bar.</summary>
    public bool IsComingFromLandingScreen;

    [NotCopied] public Sprite? fetchPlayerVehicle;
    [NotCopied] public Sprite? driverNumberSprite;
    /// <summary>
    /// Kept from creation to destruction, because removing a lambda from a button needs the same
    /// delegate instance that was added.
    /// </summary>
    [NotCopied] private Action[]? _handlers;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        // Entry i belongs to entry i of Buttons(), so both lists must change together. For
        // example, index 3 joins the Jack fact to _pitCrewFactsButton, and the last entry lets a
        // tap on the fact panel close it.
        _handlers = new Action[]
        {
            OnBackClicked, OnFTUXCloseClicked, ZoomIntoTrophyRoom,
            () => OnFactsButtonClicked(ETrophyRoomFactType.Jack), () => OnFactsButtonClicked(ETrophyRoomFactType.Helmet),
            () => OnFactsButtonClicked(ETrophyRoomFactType.Tire), () => OnFactsButtonClicked(ETrophyRoomFactType.ShelfTrophy),
            () => OnFactsButtonClicked(ETrophyRoomFactType.TrackImage),
            () => _factsPanel?.SetActive(false),
        };
        var buttons = Buttons();
        for (int i = 0; i < buttons.Length; i++) buttons[i]?.OnClick.AddListener(_handlers[i]);
        _anim = SceneObject.GetComponent<Animator>();
    }

    /// <summary>
    /// Missing buttons keep their place as null; leaving them out would shift the later buttons
    /// onto the wrong handlers.
    /// </summary>
    private Button?[] Buttons() => new[]
    {
        _backButton, _FTUXPanelContinueButton, _trophiesZoomButton, _pitCrewFactsButton, _littleKnownFactsButton,
        _carFactsButton, _recordsFactsButton, _trackFactsButton, _factsPanel?.GetComponent<Button>(),
    };

    protected override void OnViewStart()
    {
        base.OnViewStart();
        AnalyticsManager.GetInstance()?.TrackState("TrophyRoom", string.Empty, string.Empty);
        // The order sets the priority. A first visit shows the guide even if a new star is
        // waiting; a waiting star comes next and goes straight to the zoom; the plain intro plays
        // only when neither applies and the room was opened from the home screen or menu bar.
        if (!Prefs.HasKey(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF))
        {
            _trophyBanner?.SetActive(false);
            _TapTrophiesHintText?.SetActive(false);
            _FTUXPanel?.SetActive(true);
            _anim?.SetTrigger(EnterFTUXTrigger);
        }
        else if (Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF) == 1) ZoomIntoTrophyRoom();
        else if (IsComingFromLandingScreen) _anim?.Play(RegularIntroState, 0, 0f);
        MarkAsOpened();
        StartRoutine(RemoveBlur());
        StartRoutine(LoadGraphics());
    }

    protected override void OnEnableInput(bool enabled) { }

    protected override void OnFocusChanged(bool hasFocus) { }

    protected override void OnViewDestroy()
    {
        if (_handlers is not null)
        {
            var buttons = Buttons();
            // A button can be destroyed before its view, so each one is checked before its handler
            // is taken off.
            for (int i = 0; i < buttons.Length; i++)
                if (buttons[i].IsAlive()) buttons[i]!.OnClick.RemoveListener(_handlers[i]);
        }
        base.OnViewDestroy();
    }

    /// <summary>Back from the zoomed view: the room zooms out.</summary>
    public void AnimateIn() => _anim?.SetTrigger(ZoomOutTrigger);

    private IEnumerator RemoveBlur()
    {
        yield return new WaitForSeconds(0.75f);
        // Only a room reached through the zoom's blur has one to take away.
        var overlays = GameController.Instance.ViewManager?["Overlays"];
        if (overlays?.TopView is Overlays.BlurOverlay) overlays.Pop(false);
    }

    private IEnumerator LoadGraphics()
    {
        // The rest runs at the end of the frame, after OnViewStart has returned, so the loading
        // below does not hold up the opening of the view.
        yield return WaitForEndOfFrame.Instance;
        SetFactImage(_pitCrewFactsButton, JackCategory);
        SetFactImage(_littleKnownFactsButton, HelmetCategory);
        SetFactImage(_carFactsButton, TireCategory);
        SetFactImage(_recordsFactsButton, ShelfTrophyCategory);
        SetFactImage(_trackFactsButton, TrackCategory);
        // Id 0 stands when no driver is stored or there is no prefs manager. The lookup still runs
        // with it, and SetSelectedDriver accepts a null driver.
        int driverId = 0;
        GameController.Instance.PrefsManager?.GetInt(UserDefines.SelectedDriverId, out driverId, 0);
        SetSelectedDriver(StaticAssets.GetDriverWithImages(driverId));
        SetVehicleImage();
        InitializeFrontRoomTrophies();
        // Has to follow InitializeFrontRoomTrophies, which fills the middle display. The guide
        // then shows the same trophy as the pedestal behind it.
        if (_FTUXTrophyTapAreaImage is not null && _trophies.Count > 1 && _trophies[1].ImageMain is not null)
            _FTUXTrophyTapAreaImage.Sprite = _trophies[1].ImageMain;
    }

    /// <summary>
    /// Changes the button only when its target graphic is an Image and the category has a picture;
    /// otherwise the existing picture stays.
    /// </summary>
    private static void SetFactImage(Button? button, string category)
    {
        var sprite = StaticAssets.GetFunFactCategoryImage(category);
        if (button?.TargetGraphic is Image image && sprite is not null) image.Sprite = sprite;
    }

    /// <summary>The favourite driver's number on every number surface; without one the surfaces keep the template's picture.</summary>
    public void SetSelectedDriver(Driver? d)
    {
        // The field serves as a working slot for this call: it is emptied first so that an earlier
        // driver's picture cannot be used again, and emptied at the end because the images hold
        // the sprite themselves.
        driverNumberSprite = null;
        if (d?.images is not null) d.images.TryGetValue(AssetConstants.DriverImages.DriverNumberCachePath(d.Id), out driverNumberSprite);
        if (driverNumberSprite is not null)
            foreach (var image in _driverNumberImages)
            {
                if (image is null) continue;
                image.Sprite = driverNumberSprite;
                image.PreserveAspect = true;
            }
        driverNumberSprite = null;
    }

    /// <summary>The picture of the default custom vehicle (the last garage entry with its id); the default body when there is none.</summary>
    public void SetVehicleImage()
    {
        int defaultId = Prefs.GetInt("DefaultVehicleNumber");
        var path = string.Empty;
        var vehicles = CarCustomizerManager.GetPaths()?.Vehicles;
        if (vehicles is not null)
            foreach (var v in vehicles)
                if (v.CustomVehicleID == defaultId) path = v.FilePath;
        // The saved path is used only while its file still exists. Otherwise the image is not
        // touched and keeps showing the default body.
        if (!string.IsNullOrEmpty(path) && File.Exists(path)) LoadVehicleImage(path);
        // A player who has not saved a car yet sees the default body: nothing is wrong then.
        else if (vehicles is { Count: > 0 }) Log.Warning("Bad image path");
    }

    /// <summary>
    /// If decoding gives null, the current picture stays. The field is cleared at the end, so after
    /// the call only the image refers to the new sprite.
    /// </summary>
    public void LoadVehicleImage(string path)
    {
        fetchPlayerVehicle = UpdateManager.DecodeFile(path);
        if (fetchPlayerVehicle is not null && _playerVehicleImage is not null)
        {
            _playerVehicleImage.Sprite = fetchPlayerVehicle;
            _playerVehicleImage.PreserveAspect = true;
        }
        fetchPlayerVehicle = null;
    }

    /// <summary>
    /// Left, middle and right trophy of the front room around the most recently starred one (the fourth when
    /// none is), wrapping at the ends. Fewer than three trophies: a side that would repeat one is -1.
    /// </summary>
    public static (int Left, int Middle, int Right) FrontRoomIndices(IReadOnlyList<string> names, Func<string, bool> hasState, string mostRecent)
    {
        int n = names.Count;
        if (n == 0) return (-1, -1, -1);
        int middle = -1;
        // The stored name counts only if its trophy also has a stored state; a name without one
        // falls through to the default below. The first match wins.
        for (int i = 0; i < n; i++)
            if (hasState(names[i]) && names[i] == mostRecent) { middle = i; break; }
        // Index 3 is the fourth trophy, limited to the last one there is: ten trophies give 3, two
        // give 1.
        if (middle < 0) middle = Math.Min(3, n - 1);
        // Adding n keeps the left index from going negative. With five trophies and the middle at
        // 0, left is (0 - 1 + 5) % 5 = 4 and right is 1.
        int left = (middle - 1 + n) % n, right = (middle + 1) % n;
        // With two trophies and the middle at 1, left and right both come out as 0, so the right
        // side is dropped. With one trophy, all three are 0, so the left side goes as well.
        if (n < 3) right = -1;
        if (n < 2) left = -1;
        return (left, middle, right);
    }

    /// <summary>
    /// Runs in a fixed order: the manager prepares and checks its trophies, their names give the
    /// three indices, the displays are filled from the records, and the texts are set last. Without
    /// a manager nothing changes.
    /// </summary>
    public void InitializeFrontRoomTrophies()
    {
        var manager = TrophyManager.Instance;
        if (manager is null) return;
        manager.InitializeTrophies();
        manager.CheckAllTrophies(new CommonStats());
        var all = manager.Trophies;
        var names = new string[all.Length];
        for (int i = 0; i < all.Length; i++) names[i] = all[i].Name;
        // FrontRoomIndices works on names alone, while the stored state is keyed by trophy id, so
        // this callback finds the record by name and tests the key for its id.
        var (left, middle, right) = FrontRoomIndices(names, name =>
        {
            foreach (var t in all) if (t.Name == name) return Prefs.HasKey(TrophyKeys.State(t.Id));
            return false;
        }, Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF));
        int[] picks = { left, middle, right };
        // Stops at the shorter of the display list and the three picks, so extra displays are left
        // as they are.
        for (int d = 0; d < _trophies.Count && d < 3; d++)
        {
            var display = _trophies[d];
            if (display is null) continue;
            // A pick of -1 marks a side with no trophy of its own, and its display is switched
            // off. It must not reach the array index below.
            bool shown = picks[d] >= 0;
            display.SceneObject.SetActive(shown);
            if (shown) display.InitTrophy(all[picks[d]]);
        }
        // The middle is -1 only when there are no trophies at all; the name and status then keep
        // the text they had.
        if (middle < 0) return;
        if (_selectedTrophyName is not null) _selectedTrophyName.Value = all[middle].Name.ToUpperInvariant();
        // Read from the display and not from the record, so it has to come after the loop that
        // calls InitTrophy.
        if (_selectedTrophyStatus is not null && _trophies.Count > 1) _selectedTrophyStatus.Value = _trophies[1].Status;
    }

    public void ClearLoadedSprite(Image? image)
    {
        if (image is not null && image.Sprite is not null) image.Sprite = null;
    }

    public void ClearLoadedSprites(List<Image> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        images.RemoveAll(i => i.Sprite is not null);
    }
}
