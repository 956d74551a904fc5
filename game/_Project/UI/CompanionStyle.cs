using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>The companion's palette and type sizes at the 1920x1080 reference, kept in one place.</summary>
public static class CompanionStyle
{
    public static readonly Color32 NightNavy = new(0x0B, 0x1F, 0x3A, 0xFF);
    public static readonly Color32 DeepTeal = new(0x12, 0x42, 0x5B, 0xFF);
    public static readonly Color32 SteelDark = new(0x44, 0x44, 0x44, 0xFF);
    public static readonly Color32 SteelLight = new(0xBB, 0xBB, 0xBB, 0xFF);
    public static readonly Color32 White = new(0xFF, 0xFF, 0xFF, 0xFF);
    public static readonly Color32 TrackYellow = new(0xFB, 0xDC, 0x1C, 0xFF);
    public static readonly Color32 SignalOrange = new(0xFF, 0xA1, 0x00, 0xFF);
    public static readonly Color32 GoGreen = new(0x00, 0xFF, 0x0A, 0xFF);

    public const int TitleSize = 64;
    public const int HeaderSize = 40;
    public const int BodySize = 28;
    public const int CaptionSize = 22;

    // Buttons: hover lifts the fill by a quarter, a press darkens it 15% and shrinks the button to 0.97.
    public const float ButtonHoverTint = 1.25f;
    public const float ButtonPressedTint = 0.85f;
    public const float ButtonPressedScale = 0.97f;
    public const float ButtonFadeSeconds = 0.08f;

    /// <summary>The state tints of the companion's buttons (multiplied into the fill).</summary>
    public static ColorBlock ButtonColors => new()
    {
        NormalColor = Color.white,
        HighlightedColor = new Color(ButtonHoverTint, ButtonHoverTint, ButtonHoverTint, 1f),
        PressedColor = new Color(ButtonPressedTint, ButtonPressedTint, ButtonPressedTint, 1f),
        SelectedColor = Color.white,
        DisabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = ButtonFadeSeconds,
    };

    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
}
