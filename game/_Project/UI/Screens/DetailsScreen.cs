/*
 * Gives the details pages their shared navigation: the carousel's selected index decides which
 * page buttons show, and PreviousScreen decides which screen the back action pushes. Input follows
 * focus, and OnEnableInput passes the state on to both page buttons. PreviousScreen starts as
 * DriverSelect, so a page opened from elsewhere needs it set before back is pressed.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// Base of the details pages: a paged carousel with previous and next page buttons that follow its selection, and
/// a back action to the screen the page was opened from.
/// </summary>
public abstract class DetailsScreen : BaseTorvexScreen
{
    public enum PrevScreenState
    {
        DriverSelect = 0,
        TrackSelect = 1,
        RaceSchedule = 2,
        MainMenu = 3,
    }

    internal GridControl? _carousel;
    internal ScrollRect? _scrollSnap;
    internal PaginationGridControl? _pagination;
    internal Button? _previousPageButton;
    internal Button? _nextPageButton;
    [NotCopied] private PrevScreenState _previousScreen;

    public PrevScreenState PreviousScreen { get => _previousScreen; set => _previousScreen = value; }

    public void OnSelectedIndexChanged(CarouselControl carousel)
    {
        ArgumentNullException.ThrowIfNull(carousel);
        // Indexes start at 0: with three pages, index 0 hides the previous button, 1 shows both
        // and 2 hides the next button. A single page at index 0 hides both.
        int i = carousel.SelectedIndex, n = carousel.ItemCount;
        _previousPageButton?.SceneObject.SetActive(i > 0);
        _nextPageButton?.SceneObject.SetActive(i < n - 1);
    }

    public void OnBackButtonClicked(InteractableControl? control)
    {
        // MainMenu has no arm of its own; it reaches the landing screen through the default, as
        // would an undefined value.
        var path = PreviousScreen switch
        {
            PrevScreenState.RaceSchedule => AssetPaths.UI.RaceScheduleScreen,
            PrevScreenState.TrackSelect => AssetPaths.UI.TrackSelectScreen,
            PrevScreenState.DriverSelect => AssetPaths.UI.DriverSelectScreen,
            _ => AssetPaths.UI.LandingScreen,
        };
        var template = GameController.Instance.GetAsset<View>("MenuModeGroup", path);
        // Without a template nothing is pushed and the page stays open.
        if (template is not null) ParentStack?.Push(template);
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_previousPageButton is not null) _previousPageButton.Interactable = enabled;
        if (_nextPageButton is not null) _nextPageButton.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;
}
