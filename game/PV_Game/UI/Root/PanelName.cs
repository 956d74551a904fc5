/// <summary>The keys of the arcade's panel registry.</summary>
public enum PanelName
{
    Message_Panel = 0,
    Buy_Panel = 1,
    Main_Menu_Panel = 2,
    Debug_Panel = 3,
    Ingame_Panel = 4,
    Pause_Panel = 5,
    Intro_Panel = 6,
    Moving_Elements_Panel = 7,
    Swiper_Or_Tap_Panel = 8,
    /// <summary>
    /// One frame after creation in a race scene, the loader activates this panel but hides its main
    /// widget and "FinishReason Widget" child.
    /// </summary>
    Finish_Panel = 9,
    Options_Panel = 10,
    Mission_Panel = 11,
    Credits_Panel = 12,
    InGameDebug_Panel = 13,
    Main_Menu_Plus_Panel = 14,
}
