using Mireth.Project.UI;
using Pitvane.Engine;

/// <summary>The arcade interface's palette, type sizes and motion, kept in one place (brighter and warmer than the companion's).</summary>
public static class ArcadeStyle
{
    // The league palette is the companion's; the arcade adds its gold.
    public static readonly Color32 NightNavy = CompanionStyle.NightNavy;
    public static readonly Color32 DeepTeal = CompanionStyle.DeepTeal;
    public static readonly Color32 SteelDark = CompanionStyle.SteelDark;
    public static readonly Color32 SteelLight = CompanionStyle.SteelLight;
    public static readonly Color32 White = CompanionStyle.White;
    public static readonly Color32 TrackYellow = CompanionStyle.TrackYellow;
    public static readonly Color32 SignalOrange = CompanionStyle.SignalOrange;
    public static readonly Color32 GoGreen = CompanionStyle.GoGreen;
    public static readonly Color32 Gold = new(0xE8, 0xB9, 0x3A, 0xFF);

    /// <summary>Dimmer behind a popup: night navy at two thirds.</summary>
    public static readonly Color32 Dimmer = new(0x0B, 0x1F, 0x3A, 0xAA);

    /// <summary>Type at the UI root: titles, headers, body.</summary>
    public const int TitleSize = 48;
    public const int HeaderSize = 32;
    public const int BodySize = 24;

    /// <summary>Height of the arcade's UI root in units (a 720x1280 phone screen in portrait).</summary>
    public const int RootHeight = 1280;

    /// <summary>Width the arcade's screens are laid out for: a narrower window fits this width and grows taller.</summary>
    public const int RootWidth = 720;

    /// <summary>Corner radius of panels and buttons at the root.</summary>
    public const int Radius = 16;

    /// <summary>Sprite names of the arcade atlas.</summary>
    public const string White1 = "white";
    public const string Panel = "panel";
    public const string PanelNavy = "panel_navy";
    public const string Shadow = "shadow";
    public const string ButtonYellow = "button_yellow";
    public const string ButtonTeal = "button_teal";
    public const string ButtonGrey = "button_grey";
    public const string ButtonOrange = "button_orange";
    public const string GoldIcon = "gold";
    public const string CoinIcon = "coin";
    public const string TicketIcon = "ticket";
    public const string Spinner = "spinner";
    public const string Stripe = "stripe";
    public const string FocusFrame = "focus_frame";
}
