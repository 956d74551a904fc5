using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The option controls shared by the options panel and the pause menu: the two switches and the steering pair.</summary>
internal static class OptionControls
{
    /// <summary>A switch row: the coloured frame with the icon, the caption, the switch and its ON and OFF captions.</summary>
    public static UISprite Switch(SceneObject parent, string name, SwitchAnim.eWhichType type, string icon, string key, float x, float y, int depth)
    {
        var frame = ArcadeUI.Sprite(parent, name, SwitchAnim.HolderOn, 560, 110, x, y, depth, sliced: true);
        frame.SceneObject.AddComponent<UICollider>();
        ArcadeUI.Focusable(frame.SceneObject, ButtonSelectedEffect.SelectedEffectType.OptionsMenu_MusicButton);
        ArcadeUI.Sprite(frame.SceneObject, "Icon", icon, 64, 64, -220, 2, depth + 1);
        var label = ArcadeUI.Label(frame.SceneObject, "Label", "", ArcadeStyle.HeaderSize, 220, 60, -60, 2, depth + 1, bold: true, key: key);
        label.alignment = UILabelAlignment.Left;
        var anim = frame.SceneObject.AddComponent<SwitchAnim>();
        anim.Type = type;
        anim.iconHolder = frame;
        anim.SwitchSprite = ArcadeUI.Sprite(frame.SceneObject, "Switch", SwitchAnim.SwitchOn, 96, 48, 190, 2, depth + 1);
        anim.On = ArcadeUI.Sprite(frame.SceneObject, "On", SwitchAnim.OnLit, 60, 30, 110, 16, depth + 1);
        anim.Off = ArcadeUI.Sprite(frame.SceneObject, "Off", SwitchAnim.OffDim, 60, 30, 110, -14, depth + 1);
        frame.SceneObject.AddComponent<OptionsSwitchButton>();
        return frame;
    }

    /// <summary>
    /// The tap and swipe buttons side by side under a holder carrying their controller; with <paramref name="firstRace"/>
    /// they answer the first race's steering choice, else they are option buttons.
    /// </summary>
    public static (SwipeOrTapController Control, UISprite Tap, UISprite Swipe) Steering(SceneObject parent, float y, int depth,
        ControlPanelController? firstRace = null)
    {
        var holder = ArcadeUI.Node(parent, "Steering", 0, y);
        var control = holder.AddComponent<SwipeOrTapController>();
        UISprite Button(string name, string icon, string key, float x, bool swipe)
        {
            var b = ArcadeUI.Sprite(parent, name, SwipeOrTapController.offSprite, 270, 110, x, y, depth, sliced: true);
            b.SceneObject.AddComponent<UICollider>();
            ArcadeUI.Focusable(b.SceneObject, ButtonSelectedEffect.SelectedEffectType.OptionsMenu_MusicButton, first: firstRace is not null && !swipe);
            ArcadeUI.Label(b.SceneObject, "Label", "", ArcadeStyle.HeaderSize, 160, 50, 40, 2, depth + 1, bold: true, key: key);
            ArcadeUI.Sprite(b.SceneObject, "Icon", icon, 56, 56, -82, 2, depth + 1);
            if (firstRace is not null)
            {
                var pick = b.SceneObject.AddComponent<TapOrSwipePanelButton>();
                pick.control = firstRace;
                pick.swipe = swipe;
                return b;
            }
            var h = b.SceneObject.AddComponent<OptionsTapAndSwipeButton>();
            h.control = control;
            h.swipe = swipe;
            return b;
        }
        var tap = Button("Tap Button", "icon_tap", "Options.Tap", -145, false);
        var swipe = Button("Swipe Button", "icon_swipe", "Options.Swipe", 145, true);
        control.tapButton = tap;
        control.swipeButton = swipe;
        return (control, tap, swipe);
    }
}
