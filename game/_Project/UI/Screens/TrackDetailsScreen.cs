/*
 * Shows the details of one track that the opening screen passes in after pushing the page.
 * SetTrack only stores it; OnViewStart starts LoadTrackDelayed, which waits for the end of the
 * frame and then fills the panel and title. SetTrack must therefore be called right after Push, as
 * a later call changes nothing on the page. OnClosing cleans up the panel, and OnViewDestroy
 * releases the button listener and the shared assets.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.DetailsControls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>One track's page: description, overview and logo, and five facts. Back returns to the track list.</summary>
public sealed class TrackDetailsScreen : DetailsScreen
{
    public const string VideoBackingImagePath = "Images/Tracks/{0}/img_VideoBacking{1}";
    public const string FactBackingImagePath = "Images/Drivers/bg-featured-driver1";
    public static readonly string[] AssetNames = { "img_TrackLogo", "img_TrackOverview" };

    internal SceneObject? _topMenuBarTemplate;
    internal Button? _backButton;
    internal TrackDetailsStatsPanel? _trackDetails;
    internal Text? _titleText;
    [NotCopied] private Track? _track;
    [NotCopied] private float _cellWidth;
    [NotCopied] private Action? _onBack;

    internal Track? Track => _track;
    internal float CellWidth => _cellWidth;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        OnEnableInput(false);
        TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        _backButton?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
        _cellWidth = PageWidth();
    }

    public void SetTrack(Track track) => _track = track;

    protected override void OnViewStart()
    {
        base.OnViewStart();
        StartRoutine(LoadTrackDelayed());
    }

    public IEnumerator LoadTrackDelayed()
    {
        // The wait gives the caller time to call SetTrack after Push. The width is then measured
        // again, replacing the value from OnViewCreate.
        yield return WaitForEndOfFrame.Instance;
        _cellWidth = PageWidth();
        // Without a track the panel and title stay as the template has them.
        if (_trackDetails is null || _track is null) yield break;
        _trackDetails.SceneObject.SetActive(true);
        // Set before Initialize, so the panel is filled with its page width already in place.
        if (_trackDetails.Layout is not null) _trackDetails.Layout.PreferredWidth = _cellWidth;
        _trackDetails.Initialize(_track);
        if (_titleText is not null) _titleText.Value = (_track.Name ?? string.Empty).ToUpperInvariant();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        OnEnableInput(true);
    }

    protected override void OnClosing()
    {
        _trackDetails?.CleanupDetails();
        base.OnClosing();
    }

    protected override void OnViewDestroy()
    {
        // The button may be gone before this view, so it is checked before the listener is
        // removed.
        if (_backButton.IsAlive() && _onBack is not null) _backButton!.OnClick.RemoveListener(_onBack);
        StaticAssets.DESTROY_ASSETS();
        base.OnViewDestroy();
    }

    public void OnBackButtonClicked()
    {
        var list = GameController.Instance.GetAsset<View>("MenuModeGroup", AssetPaths.UI.TrackSelectScreen);
        if (list is not null) ParentStack?.Push(list);
        ControlSounds.Click();
    }

    /// <summary>
    /// Gives 0 when the screen has no RectTransform.
    /// </summary>
    private float PageWidth() => (Transform as RectTransform)?.Rect.width ?? 0f;
}
