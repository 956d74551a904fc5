/*
 * Maps names used in code to resource paths, and groups those paths into the lists that are loaded
 * together. UI and Audio hold constants, while the series and make pictures are properties that
 * read the data folder each time. The lists of constants are therefore arrays built once, whereas
 * MenuModeAssets is rebuilt on each read because it includes series pictures. The lists name their
 * entries one by one, so a new path constant joins a list only when it is added there by hand.
 * InitializeAudioFlowStep walks the two persistent clip lists to fill the audio manager.
 */
namespace Mireth.Project.Defines;

/// <summary>Resource paths of the companion's templates and sounds, and the lists loaded into its asset groups.</summary>
public static class AssetPaths
{
    /// <summary>
    /// Constant names and paths do not match throughout: CarCustomizerHomeScreen points to
    /// "CarCustomizerHome", TermsUseScreen to "TermsScreen" and ConfirmGarageOverlay to
    /// "SaveConfirmOverlay". Copy the path from the value, not from the constant's name.
    /// </summary>
    public static class UI
    {
        /// <summary>
        /// CreateCanvasFlowStep repeats this path as a literal for its fallback lookup, so moving
        /// the template means changing both places.
        /// </summary>
        public const string UICanvas = "UI/UICanvas";
        public const string FTUXWelcomeVideoScreen = "UI/Screens/FTUXWelcomeVideoScreen";
        public const string FTUXOverlay = "UI/Overlays/FTUXOverlay";
        public const string LoadingScreenMain = "UI/Screens/LoadingScreenMain";
        public const string MainMenuScreen = "UI/Screens/MainMenuScreen";
        public const string LandingScreen = "UI/Screens/LandingScreen";
        public const string NewsArticleScreen = "UI/Screens/NewsArticleScreen";
        public const string NewsArticlesScreen = "UI/Screens/NewsArticlesScreen";
        public const string DriverSelectScreen = "UI/Screens/DriverSelectScreen";
        public const string TrackSelectScreen = "UI/Screens/TrackSelectScreen";
        public const string CarCustomizerHomeScreen = "UI/Screens/CarCustomizerHome";
        public const string CarCustomizerScreen = "UI/Screens/CarCustomizerScreen";
        public const string RaceScheduleScreen = "UI/Screens/RaceScheduleScreen";
        public const string TrackDetailsScreen = "UI/Screens/TrackDetailsScreen";
        public const string DriverDetailsScreen = "UI/Screens/DriverDetailsScreen";
        public const string GarageScreen = "UI/Screens/GarageScreen";
        public const string TrophyRoomScreen = "UI/Screens/TrophyRoomScreen";
        public const string TrophyRoomZoomedInScreen = "UI/Screens/TrophyRoomZoomedInScreen";
        public const string TermsUseScreen = "UI/Screens/TermsScreen";
        public const string PrivacyPolicyScreen = "UI/Screens/PrivacyScreen";
        public const string MenuOverlay = "UI/Overlays/MenuOverlay";
        public const string EmptyGarageOverlay = "UI/Overlays/EmptyGarageOverlay";
        public const string ConfirmGarageOverlay = "UI/Overlays/SaveConfirmOverlay";
        public const string GarageSavedOverlay = "UI/Overlays/GarageSavedOverlay";
        public const string GarageNotSavedOverlay = "UI/Overlays/GarageNotSavedOverlay";
        public const string VehicleNotSavedOverlay = "UI/Overlays/VehicleNotSavedOverlay";
        public const string SettingsNotSavedOverlay = "UI/Overlays/SettingsNotSavedOverlay";
        public const string ConfirmOverlay = "UI/Overlays/ConfirmOverlay";
        public const string QuitConfirmOverlay = "UI/Overlays/QuitConfirmOverlay";
        public const string BlurOverlay = "UI/Overlays/BlurOverlay";
        public const string InfoModal = "UI/Modals/InfoModal";
    }

    /// <summary>
    /// Paths carry no file extension. InitializeAudioFlowStep passes the path along with the clip
    /// when it caches one, so code that asks for a persistent clip should use the same constant.
    /// </summary>
    public static class Audio
    {
        public const string AudioMixer = "Audio/AudioMixer";
        public const string Background_Music = "Audio/Music/MUS_Underscore_LOOP";
        public const string MenuPage_APPEAR = "Audio/SFX/MenuPage_APPEAR";
        public const string MenuPage_DISAPPEAR = "Audio/SFX/MenuPage_DISAPPEAR";
        public const string ScreenWipe_APPEAR_CreateYourOwnVehicle = "Audio/SFX/ScreenWipe_APPEAR_CreateYourOwnVehicle";
        public const string UI_ButtonClick_Generic = "Audio/SFX/UI_ButtonClick_Generic";
        public const string UI_ButtonClick_SideScrolling = "Audio/SFX/UI_ButtonClick_SideScrolling";
        /// <summary>
        /// Sits in the Customizer subfolder, unlike its APPEAR partner, which is directly under
        /// SFX; the two paths cannot be derived from each other.
        /// </summary>
        public const string ScreenWipe_DISAPPEAR_CreateYourOwnVehicle = "Audio/SFX/Customizer/ScreenWipe_DISAPPEAR_CreateYourOwnVehicle";
        public const string UI_ButtonClick_CarColour = "Audio/SFX/Customizer/UI_ButtonClick_CarColour";
        public const string UI_ButtonClick_PaintScheme = "Audio/SFX/Customizer/UI_ButtonClick_PaintScheme";
        public const string UI_ButtonClick_VehicleSelect_CAMARO = "Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMARO";
        public const string UI_ButtonClick_VehicleSelect_CAMRY = "Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMRY";
        public const string UI_ButtonClick_VehicleSelect_F150 = "Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_F150";
        public const string UI_CustomColourWindow_CLOSE = "Audio/SFX/Customizer/UI_CustomColourWindow_CLOSE";
        public const string UI_CustomColourWindow_Open = "Audio/SFX/Customizer/UI_CustomColourWindow_Open";
        public const string UI_SprayPaint_LOOP = "Audio/SFX/Customizer/UI_SprayPaint_LOOP";
        /// <summary>
        /// The resource is called "Vehicle_Idle_LOOP", so a search for the constant's name will not
        /// find the clip.
        /// </summary>
        public const string UI_VehicleLoop = "Audio/SFX/Customizer/Vehicle_Idle_LOOP";
        public const string UI_CarAttributeMenu_APPEAR = "Audio/SFX/Customizer/UI_CarAttributeMenu_APPEAR";
        public const string UI_CarAttributeMenu_DISAPPEAR = "Audio/SFX/Customizer/UI_CarAttributeMenu_DISAPPEAR";
    }

    /// <summary>Data-folder paths (not resources); nothing writes files there.</summary>
    public static class CupSeriesImages
    {
        /// <summary>
        /// A property because LOCAL_PATH follows the running engine; a static field would keep the
        /// folder seen at first use. With LOCAL_PATH "/data/app" the result is
        /// "/data/app/Series/img_Series1", without an extension.
        /// </summary>
        public static string Series1 => LocalAssets.LOCAL_PATH + "/Series/img_Series1";
        public static string Series2 => LocalAssets.LOCAL_PATH + "/Series/img_Series2";
        public static string Series3 => LocalAssets.LOCAL_PATH + "/Series/img_Series3";
    }

    /// <summary>
    /// Built like the series pictures, as data-folder paths worked out on each read. They appear in
    /// none of the lists below, while the series pictures are part of MenuModeAssets.
    /// </summary>
    public static class VehicleMakeImages
    {
        public static string Make1 => LocalAssets.LOCAL_PATH + "/Makes/img_Make1";
        public static string Make2 => LocalAssets.LOCAL_PATH + "/Makes/img_Make2";
        public static string Make3 => LocalAssets.LOCAL_PATH + "/Makes/img_Make3";
    }

    /// <summary>
    /// The ten clips here are also in MenuModeAssets, in the same order. That list has three more
    /// customizer sounds which this one leaves out: the vehicle loop and the two attribute-menu
    /// clips. A clip added here usually needs adding there too if the menu group is to hold it.
    /// </summary>
    public static readonly string[] CarCustomizerSFXAudioClips =
    {
        Audio.ScreenWipe_APPEAR_CreateYourOwnVehicle,
        Audio.ScreenWipe_DISAPPEAR_CreateYourOwnVehicle,
        Audio.UI_ButtonClick_CarColour,
        Audio.UI_ButtonClick_PaintScheme,
        Audio.UI_ButtonClick_VehicleSelect_CAMARO,
        Audio.UI_ButtonClick_VehicleSelect_CAMRY,
        Audio.UI_ButtonClick_VehicleSelect_F150,
        Audio.UI_CustomColourWindow_Open,
        Audio.UI_CustomColourWindow_CLOSE,
        Audio.UI_SprayPaint_LOOP,
    };

    /// <summary>
    /// InitializeAudioFlowStep looks these up in "MenuModeGroup" and caches them for the "Music"
    /// channel. A clip that is not found is logged and skipped, and the step still completes. The
    /// same path also closes MenuModeAssets, so keep the two in agreement.
    /// </summary>
    public static readonly string[] PersistentMusicAudioClips =
    {
        Audio.Background_Music,
    };

    /// <summary>
    /// Unlike the music, these are loaded straight from the resources and cached for "SFX", so
    /// InitializeAudioFlowStep does not need an asset group for them. MenuModeAssets lists the same
    /// four paths as well.
    /// </summary>
    public static readonly string[] PersistentSFXAudioClips =
    {
        Audio.MenuPage_APPEAR,
        Audio.MenuPage_DISAPPEAR,
        Audio.UI_ButtonClick_Generic,
        Audio.UI_ButtonClick_SideScrolling,
    };

    /// <summary>
    /// None of these three paths is repeated in MenuModeAssets or FTUXAssets, so loading either of
    /// those lists does not bring them in.
    /// </summary>
    public static readonly string[] PersistentAssets =
    {
        UI.UICanvas,
        UI.LoadingScreenMain,
        UI.InfoModal,
    };

    /// <summary>
    /// Kept apart from MenuModeAssets, which has neither path, so the menu can load without the
    /// first-run templates.
    /// </summary>
    public static readonly string[] FTUXAssets =
    {
        UI.FTUXWelcomeVideoScreen,
        UI.FTUXOverlay,
    };

    /// <summary>Built on each read: entries 21 to 23 are data-folder paths of the running app.</summary>
    public static string[] MenuModeAssets => new[]
    {
        UI.MainMenuScreen,
        UI.NewsArticleScreen,
        UI.NewsArticlesScreen,
        UI.DriverSelectScreen,
        UI.TrackSelectScreen,
        UI.CarCustomizerHomeScreen,
        UI.CarCustomizerScreen,
        UI.RaceScheduleScreen,
        UI.TrackDetailsScreen,
        UI.DriverDetailsScreen,
        UI.GarageScreen,
        UI.TermsUseScreen,
        UI.PrivacyPolicyScreen,
        UI.MenuOverlay,
        UI.ConfirmOverlay,
        UI.QuitConfirmOverlay,
        UI.EmptyGarageOverlay,
        UI.GarageSavedOverlay,
        UI.GarageNotSavedOverlay,
        UI.ConfirmGarageOverlay,
        CupSeriesImages.Series1,
        CupSeriesImages.Series2,
        CupSeriesImages.Series3,
        Audio.AudioMixer,
        Audio.MenuPage_APPEAR,
        Audio.MenuPage_DISAPPEAR,
        Audio.UI_ButtonClick_Generic,
        Audio.UI_ButtonClick_SideScrolling,
        Audio.ScreenWipe_APPEAR_CreateYourOwnVehicle,
        Audio.ScreenWipe_DISAPPEAR_CreateYourOwnVehicle,
        Audio.UI_ButtonClick_CarColour,
        Audio.UI_ButtonClick_PaintScheme,
        Audio.UI_ButtonClick_VehicleSelect_CAMARO,
        Audio.UI_ButtonClick_VehicleSelect_CAMRY,
        Audio.UI_ButtonClick_VehicleSelect_F150,
        Audio.UI_CustomColourWindow_Open,
        Audio.UI_CustomColourWindow_CLOSE,
        Audio.UI_SprayPaint_LOOP,
        Audio.UI_VehicleLoop,
        Audio.UI_CarAttributeMenu_APPEAR,
        Audio.UI_CarAttributeMenu_DISAPPEAR,
        Audio.Background_Music,
    };
}
