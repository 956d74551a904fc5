public sealed partial class ButtonSelectedEffect
{
    /// <summary>Template numbers by place (13 is not used); a label for the scene data.</summary>
    public enum SelectedEffectType
    {
        /// <summary>
        /// Numbering starts at 1, so a field left at its default of 0 matches no name here.
        /// </summary>
        MainMenu_Mission = 1,
        MainMenu_UpgradeCar = 2,
        MainMenu_NightRace = 3,
        MainMenu_CarTuning = 4,
        MainMenu_Arrows = 5,
        MainMenu_Back = 6,
        Missions_Mission = 7,
        MainMenu_Exit = 8,
        MainMenu_CarPaint = 9,
        MainMenu_CarColor = 10,
        MainMenu_PurchaseCarButton = 11,
        MainMenu_Buy_Popup_CancelButton = 12,
        /// <summary>
        /// Without its written number this would follow on as 13.
        /// </summary>
        FinishMenu_MissinsButton = 14,
        FinishMenu_RaceButton = 15,
        FinishMenu_AdvertButton = 16,
        OptionsMenu_MusicButton = 17,
        OptionsMenu_CreditsButton = 18,
        OptionsMenu_LeaderboardButton = 19,
        OptionsMenu_Localization = 20,
        PauseMenu_ExitButton = 21,
        PauseMenu_ResumeButton = 22,
        /// <summary>
        /// Numbered after the pause menu's entries, not beside MainMenu_PurchaseCarButton at 11: a
        /// new name takes a free number so that stored values keep their meaning.
        /// </summary>
        MainMenu_PurchaseCarButton2 = 23,
        MainMenu_BuyTicket = 24,
    }
}
