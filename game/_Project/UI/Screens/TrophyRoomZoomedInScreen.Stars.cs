/*
 * Runs the star panel of the zoomed trophy room. ShowCongratulationsScreenSingle opens it, either
 * from a tap on a star or from SetupTrophyRoom when a new star is waiting. It compares the star's
 * number with the trophy's state to choose between challenge and congratulations, and StarLook
 * supplies the colour and picture. Closing the panel after such a forced opening starts the trophy
 * reveal, which SetupTrophyRoom held back.
 */
using Mireth.Project.Resources.UI.Trophies;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public sealed partial class TrophyRoomZoomedInScreen
{
    /// <summary>The star panel's colour and picture for star <paramref name="star"/> (1-4); black and empty for any other.</summary>
    public static (Color32 Colour, string Sprite) StarLook(int star) => star switch
    {
        1 => (new Color32(231, 146, 57, 255), StarSprites.Bronze),
        2 => (new Color32(173, 175, 178, 255), StarSprites.Silver),
        3 => (new Color32(219, 177, 54, 255), StarSprites.Gold),
        4 => (new Color32(234, 241, 249, 255), StarSprites.DiamondStar),
        _ => (new Color32(0, 0, 0, 255), StarSprites.Empty),
    };

    /// <summary>
    /// Opens the star panel on star <paramref name="clickedStarNumber"/> of the trophy: its challenge while it is
    /// not earned, else the congratulations in the star's colour.
    /// </summary>
    public void ShowCongratulationsScreenSingle(Trophy trophy, int clickedStarNumber)
    {
        ArgumentNullException.ThrowIfNull(trophy);
        _congratulationsPanel?.SetActive(true);
        var panelAnimator = _congratulationsPanel?.GetComponent<Animator>();
        // Started in all cases; the two branches that have nothing to celebrate play
        // CongratulationsNone over it.
        panelAnimator?.Play(CongratulationsConfetti, 0, 0f);
        ControlSounds.Click();

        int n = clickedStarNumber;
        // Stars count from 1 and conditions from 0, so star 1 reads Conditions[0]. A number
        // outside the array gives null, and the texts below fall back to their defaults.
        var star = n >= 1 && n <= trophy.Conditions.Length ? trophy.Conditions[n - 1] : null;
        string description, header;
        (Color32 Colour, string Sprite) look;
        // The state's number is compared as the highest star earned. With state 2, star 3 is
        // locked because 2 < 3, while star 2 is earned because 2 < 2 is false.
        if ((int)trophy.TrophyState < n)
        {
            panelAnimator?.Play(CongratulationsNone, 0, 0f);
            look = StarLook(0);
            description = star?.conditionsString ?? string.Empty;
            header = string.IsNullOrEmpty(star?.conditionsHeader) ? LockedText : star!.conditionsHeader!;
        }
        else if (n is >= 1 and <= 4)
        {
            look = StarLook(n);
            description = star?.earnedString ?? string.Empty;
            header = star?.earnedHeader ?? string.Empty;
        }
        else
        {
            // Reached by a star number outside 1 to 4 that is not above the state, for example
            // state 0 opened on star 0. The panel then has an empty star and no description, and
            // its title becomes CongratulationsText below.
            panelAnimator?.Play(CongratulationsNone, 0, 0f);
            look = StarLook(0);
            description = string.Empty;
            header = string.Empty;
        }
        if (_congratulationsStarBackground is not null) _congratulationsStarBackground.Color = look.Colour;
        if (_congratulationsStar is not null) _congratulationsStar.Sprite = Pitvane.Engine.Resources.Load<Sprite>(look.Sprite);
        if (_congratulationsDescriptionText is not null) _congratulationsDescriptionText.Value = description;
        // A locked star without a header already has LockedText by now, so the congratulations
        // default is left to earned stars without a header and to numbers outside the range.
        if (_congratulationsTitleText is not null)
            _congratulationsTitleText.Value = string.IsNullOrEmpty(header) ? CongratulationsText : header.ToUpperInvariant();
    }

    public void OnCongratulationsPanelExitClicked()
    {
        _congratulationsPanel?.SetActive(false);
        ControlSounds.Click();
        // An ordinary close ends here, because the trophies were revealed when the view opened.
        // After a forced opening the reveal is still due, and it is also what lifts the input
        // block. Clearing the flag stops later closes from replaying it.
        if (!_isForcedCongratulationsScreen) return;
        StartRoutine(DelayedTrophyReveal());
        _isForcedCongratulationsScreen = false;
    }
}
