/*
 * Drives one switch, for music or effects as Type says. Start paints it from the stored volume;
 * Switch then flips the look and the volume, passes the new mute state to the sound service and
 * saves the profile. SetLook touches only sprites, while Value only reads the profile.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>An on-off switch of the options (music or sound effects): its look follows its sprite, its value the profile.</summary>
public sealed class SwitchAnim : Behaviour
{
    public enum eWhichType { Sound = 0, Music = 1 }

    public const string SwitchOn = "menu_content_options_switch1";
    public const string SwitchOff = "menu_content_options_switch0";
    public const string OnLit = "menu_content_options_on1";
    public const string OnDim = "menu_content_options_on0";
    public const string OffLit = "menu_content_options_off1";
    public const string OffDim = "menu_content_options_off0";
    public const string HolderOn = "menu_content_options_button_green";
    public const string HolderOff = "menu_content_options_button_red";

    public UISprite? SwitchSprite;
    public UISprite? On;
    public UISprite? Off;
    public UISprite? iconHolder;
    public eWhichType Type;

    protected override void Start() => SetLook(Value() != 0f);

    private float Value()
    {
        var setup = Profile.Data.playerSetup;
        return Type == eWhichType.Music ? setup.music_volume : setup.effect_volume;
    }

    /// <summary>Toggles the look, the profile value (0 ↔ 1) and the mute state, and saves.</summary>
    public void Switch()
    {
        // The next look comes from the sprite shown now, not from the profile, so it relies on the
        // name that SetLook wrote last.
        SetLook(SwitchSprite?.spriteName != SwitchOn);
        var setup = Profile.Data.playerSetup;
        // Any volume but 0 counts as on: 0.4 becomes 0, and the next press gives 1, not 0.4.
        float v = Value() == 0f ? 1f : 0f;
        if (Type == eWhichType.Music)
        {
            setup.music_volume = v;
            ArcadeServices.Sound?.MuteMusic(v == 0f);
        }
        else
        {
            setup.effect_volume = v;
            ArcadeServices.Sound?.MuteSFX(v == 0f);
        }
        Profile.Save();
    }

    private void SetLook(bool on)
    {
        if (SwitchSprite is not null) SwitchSprite.spriteName = on ? SwitchOn : SwitchOff;
        if (On is not null) On.spriteName = on ? OnLit : OnDim;
        // The Off label is lit when the switch is off, the reverse of the On label.
        if (Off is not null) Off.spriteName = on ? OffDim : OffLit;
        if (iconHolder is not null) iconHolder.spriteName = on ? HolderOn : HolderOff;
    }
}
