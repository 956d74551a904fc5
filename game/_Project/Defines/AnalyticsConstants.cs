/*
 * Holds the fixed strings used as names and values in analytics reports, with no logic and no
 * state. The nested classes keep the vocabularies apart by role, so one text can occur in several:
 * "TrophyRoom" is a screen, an event and a parameter value. Choose the class by the role the
 * string plays, because the compiler sees plain strings and accepts one from the wrong class. The
 * values are constants, copied into calling code at compile time, so an assembly that uses them
 * must be rebuilt after a change.
 */
namespace Mireth.Project.Defines;

/// <summary>The analytics catalogue: screen states, event names, parameter names and fixed values.</summary>
public static class AnalyticsConstants
{
    /// <summary>
    /// First-run states carry the prefix "FTUX_" with its underscore, which keeps "FTUX_Customizer"
    /// distinct from the plain "Customizer" state.
    /// </summary>
    public static class Screens
    {
        public const string FTUX_Welcome = "FTUX_Welcome";
        public const string FTUX_FavoriteDriver = "FTUX_FavoriteDriver";
        public const string FTUX_Customizer = "FTUX_Customizer";
        public const string Landing = "Landing";
        public const string MainMenu = "MainMenu";
        public const string Customizer = "Customizer";
        public const string MyGarage = "MyGarage";
        public const string FeaturedDriver = "FeaturedDriver";
        public const string FeaturedTrack = "FeaturedTrack";
        public const string RaceSchedule = "RaceSchedule";
        public const string RaceDay = "RaceDay";
        public const string VideoGallery = "VideoGallery";
        public const string TrophyRoom = "TrophyRoom";
        public const string TrophyRoomZoomed = "TrophyRoomZoomed";
        public const string Terms = "Terms";
        public const string Privacy = "Privacy";
    }

    /// <summary>
    /// Three names have a first-run twin that differs only by the prefix "FTUX", here without an
    /// underscore: Driver, CarCustomizerMenu and CarCustomizer. Text built for a screen state
    /// therefore does not match an event name.
    /// </summary>
    public static class Events
    {
        public const string FTUXDriver = "FTUXDriver";
        public const string Driver = "Driver";
        public const string Landing = "Landing";
        public const string MenuData = "MenuData";
        public const string TrophyAchievement = "TrophyAchievement";
        public const string TrophyRoom = "TrophyRoom";
        /// <summary>
        /// Differs from the screen state "TrophyRoomZoomed" by its ending, so the two cannot stand
        /// in for each other.
        /// </summary>
        public const string TrophyRoomZoom = "TrophyRoomZoom";
        public const string Videos = "Videos";
        public const string RaceSchedule = "RaceSchedule";
        public const string Track = "Track";
        public const string CarCustomizerMenu = "CarCustomizerMenu";
        public const string FTUXCarCustomizerMenu = "FTUXCarCustomizerMenu";
        public const string CarCustomizer = "CarCustomizer";
        public const string FTUXCarCustomizer = "FTUXCarCustomizer";
    }

    /// <summary>
    /// Five customizer parts have two keys each, one for the section and one for the part itself:
    /// "DecalSectionClicked" goes with "Decal", for example. Keep both when renaming a part.
    /// </summary>
    public static class Parameters
    {
        public const string FavoriteDriver = "FavoriteDriver";
        public const string FeaturedDriverDetails = "FeaturedDriverDetails";
        public const string SeriesFilter = "SeriesFilter";
        public const string FromTo = "FromTo";
        public const string Video = "Video";
        public const string General = "General";
        public const string Garage = "Garage";
        public const string UnlockedTrophyStar = "UnlockedTrophyStar";
        public const string AllTrophyStarsUnlocked = "AllTrophyStarsUnlocked";
        public const string FactSelected = "FactSelected";
        public const string RaceDayButtonSelected = "RaceDayButtonSelected";
        public const string Gallery = "Gallery";
        public const string FeaturedTrack = "FeaturedTrack";
        public const string VehicleColorSectionClicked = "VehicleColorSectionClicked";
        public const string SchemeSectionClicked = "SchemeSectionClicked";
        public const string DecalSectionClicked = "DecalSectionClicked";
        public const string NumberSectionClicked = "NumberSectionClicked";
        public const string WheelColorSectionClicked = "WheelColorSectionClicked";
        public const string VehicleColor = "VehicleColor";
        public const string Scheme = "Scheme";
        public const string SchemeColors = "SchemeColors";
        public const string Decal = "Decal";
        public const string DecalColors = "DecalColors";
        public const string Number = "Number";
        public const string NumberColor = "NumberColor";
        public const string Model = "Model";
        public const string WheelColor = "WheelColor";
        public const string ModelSelected = "ModelSelected";
        public const string CustomizationCompleted = "CustomizationCompleted";
    }

    public static class ParameterValues
    {
        /// <summary>
        /// The spaces belong to the value: joining "A" and "B" with it gives "A : B", so callers
        /// add none.
        /// </summary>
        public const string ColonSeperator = " : ";
        public const string RaceSchedule = "RaceSchedule";
        public const string RaceDay = "RaceDay";
        public const string TrophyRoom = "TrophyRoom";
        public const string Terms = "Terms";
        public const string Privacy = "Privacy";
        public const string DeleteVehicle = "DeleteVehicle";
        public const string EditVehicle = "EditVehicle";
        public const string NewVehicle = "NewVehicle";
        public const string SavetoDevice_SaveYes = "SavetoDevice_SaveYes";
        public const string SavetoDevice_SaveNo = "SavetoDevice_SaveNo";
        public const string SetDefault = "SetDefault";
        public const string RaceThisCar = "RaceThisCar";
        public const string PreviousVehicle = "PreviousVehicle";
        public const string NextVehicle = "NextVehicle";
        /// <summary>
        /// Ends in a space so that a value can follow directly.
        /// </summary>
        public const string Color1 = "Color1: ";
        /// <summary>
        /// The leading space parts it from the first colour's value: Color1 + "red" + Color2 +
        /// "blue" gives "Color1: red Color2: blue".
        /// </summary>
        public const string Color2 = " Color2: ";
    }
}
