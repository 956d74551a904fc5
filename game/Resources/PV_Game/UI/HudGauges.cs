/*
 * Builds the two gauges as trees of sprites, labels and markers, and returns for each its
 * animation component with the references filled in. Fuel and Damage follow the same path: the
 * gauge is laid out off-screen, one progress bar is built, and that same bar is handed both to the
 * animation component and to a CarWearDisplay told which wear to show. Two markers beside the
 * gauge record its resting place and its starting place. SpriteMarker serves the fuel gauge, whose
 * sliding plate needs two places of its own. Nothing moves during the build.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The HUD's two gauges: fuel across the top left with the next-pit plate, damage down the right in piston segments.</summary>
internal static class HudGauges
{
    /// <summary>
    /// Takes x and y as the gauge's resting centre in the HUD's space but builds it 900 units
    /// further left. With x = -180 the centre starts at -1080 and the right edge at -915, well past
    /// the left edge of a 720-wide screen at -360.
    /// </summary>
    public static FuelAnim Fuel(SceneObject hud, float x, float y, int depth)
    {
        var part = ArcadeUI.Widget(hud, "Fuel Gauge", 330, 96, x - 900, y, depth);
        var fuel = part.SceneObject.AddComponent<FuelAnim>();
        var o = part.SceneObject;
        // The next-pit plate rests wholly behind the gauge and slides down under it to show the distance.
        var black = ArcadeUI.Sprite(o, "MainBackgoundBlack", "hud_plate", 240, 70, -30, -12, depth, sliced: true);
        var yard = ArcadeUI.Label(black.SceneObject, "YardLabel", "", ArcadeStyle.HeaderSize, 120, 44, 10, -8, depth + 1, ArcadeStyle.TrackYellow, bold: true);
        // The number ends where the unit begins: its box reaches 10 + 60 = 70, and the unit's box
        // starts at 100 - 30 = 70. Right and left alignment keep them together however many digits
        // are shown.
        yard.alignment = UILabelAlignment.Right;
        var unit = ArcadeUI.Label(black.SceneObject, "YDLabel", "", ArcadeStyle.BodySize, 60, 40, 100, -10, depth + 1, key: "Hud.Yards");
        unit.alignment = UILabelAlignment.Left;
        // The plate and its labels use depth and depth + 1, under the gauge's own plate at depth +
        // 2, which is what covers them at rest. Anything added to this plate must stay below depth
        // + 2.
        black.alpha = 0f;
        fuel.MainBackgoundBlack = black;
        ArcadeUI.Sprite(o, "Plate", "hud_plate", 330, 96, 0, 0, depth + 2, sliced: true);
        fuel.MainBackgound = ArcadeUI.Sprite(o, "MainBackgound", FuelAnim.GreenHolder, 80, 80, -118, 0, depth + 3);
        var icon = ArcadeUI.Sprite(o, "MainIcon", "icon_fuel", 50, 50, -118, 2, depth + 4);
        fuel.MainIcon = icon;
        // The next-pit plate's two places, in the gauge's own space.
        SpriteMarker(o, "MainIcon/MainIcon_BGin", -30, -12);
        // At y = -90 the 70-high plate spans -125 to -55, clear of the gauge's lower edge at -48.
        SpriteMarker(o, "MainIcon/MainIcon_BGout", -30, -90);

        var container = ArcadeUI.Widget(o, "ProgressBarContainer", 210, 34, 40, 0, depth + 3);
        fuel.ProgressBarContainer = container;
        fuel.ProgressBarLeft = ArcadeUI.Sprite(container.SceneObject, "ProgressBarLeft", ArcadeStyle.White1, 8, 34, -105, 0, depth + 3, ArcadeStyle.TrackYellow);
        fuel.ProgressBarMiddle = ArcadeUI.Sprite(container.SceneObject, "ProgressBarMiddle", ArcadeStyle.White1, 200, 30, 0, 0, depth + 3, new Color(0, 0, 0, 0.45f));
        fuel.ProgressBarRight = ArcadeUI.Sprite(container.SceneObject, "ProgressBarRight", ArcadeStyle.White1, 8, 34, 105, 0, depth + 3, ArcadeStyle.TrackYellow);
        var bar = ArcadeUI.Widget(container.SceneObject, "ProgressBar", 196, 24, 0, 0, depth + 4);
        var fill = ArcadeUI.Sprite(bar.SceneObject, "Foreground", "ingame_top_bar_green1", 196, 24, 0, 0, depth + 5, sliced: true);
        fill.type = UISpriteType.Filled;
        var slider = bar.SceneObject.AddComponent<UIProgressBar>();
        fuel.ProgressBar = bar;
        fuel.ProgressBarSlider = slider;
        var display = o.AddComponent<CarWearDisplay>();
        display.theType = CarWearDisplay.eWhich.Gas;
        display.ProgressBar = slider;

        // Both markers hang from the HUD, not from the gauge, so they stay put while the gauge
        // moves. The second repeats the build position, so the 900 here and above must change
        // together.
        fuel.Target = ArcadeUI.Marker(hud, "Fuel Target", 330, 96, x, y);
        fuel.OutSide = ArcadeUI.Marker(hud, "Fuel Out", 330, 96, x - 900, y);
        return fuel;
    }

    /// <summary>
    /// Mirrors Fuel on the other side: with x = 306 the gauge is built at 906, its left edge at
    /// 864, beyond the right screen edge at 360.
    /// </summary>
    public static DamageAnim Damage(SceneObject hud, float x, float y, int depth)
    {
        var part = ArcadeUI.Widget(hud, "Damage Gauge", 84, 300, x + 600, y, depth);
        var o = part.SceneObject;
        var damage = o.AddComponent<DamageAnim>();
        ArcadeUI.Sprite(o, "Plate", "hud_plate", 84, 300, 0, 0, depth, sliced: true);
        damage.MainBackgound = ArcadeUI.Sprite(o, "MainBackgound", "ingame_top_main_green", 70, 70, 0, 108, depth + 1);
        damage.MainIcon = ArcadeUI.Sprite(o, "MainIcon", "icon_damage", 44, 44, 0, 110, depth + 2);
        var container = ArcadeUI.Widget(o, "ProgressBarContainer", 50, 210, 0, -36, depth + 1);
        damage.ProgressBarContainer = container;
        // The bar stands upright, so Left is the top cap at 104 and Right the bottom cap at -104.
        damage.ProgressBarLeft = ArcadeUI.Sprite(container.SceneObject, "ProgressBarLeft", ArcadeStyle.White1, 50, 6, 0, 104, depth + 1, ArcadeStyle.TrackYellow);
        damage.ProgressBarMiddle = ArcadeUI.Sprite(container.SceneObject, "ProgressBarMiddle", ArcadeStyle.White1, 44, 200, 0, 0, depth + 1, new Color(0, 0, 0, 0.45f));
        damage.ProgressBarRight = ArcadeUI.Sprite(container.SceneObject, "ProgressBarRight", ArcadeStyle.White1, 50, 6, 0, -104, depth + 1, ArcadeStyle.TrackYellow);
        var clip = ArcadeUI.Widget(container.SceneObject, "ClippingPanel", 40, 196, 0, 0, depth + 2);
        ArcadeUI.Sprite(clip.SceneObject, "Separator", "separator", 40, 10, 0, 0, depth + 5);
        var bar = ArcadeUI.Widget(container.SceneObject, "ProgressBar", 40, 196, 0, 0, depth + 2);
        var fill = ArcadeUI.Sprite(bar.SceneObject, "Foreground", ArcadeStyle.White1, 40, 196, 0, 0, depth + 3, ArcadeStyle.SignalOrange);
        fill.type = UISpriteType.Filled;
        fill.fillDirection = UIFillDirection.BottomToTop;
        // The two markers sit on the fill's ends, half of its 196 height from the centre. They
        // must follow any change of that height.
        ArcadeUI.Marker(fill.SceneObject, "ForeTop", 2, 2, 0, 98);
        ArcadeUI.Marker(fill.SceneObject, "ForeBottom", 2, 2, 0, -98);
        var shine = ArcadeUI.Sprite(fill.SceneObject, "Shine", "shine", 60, 30, 0, 0, depth + 6);
        shine.alpha = 0f;
        var slider = bar.SceneObject.AddComponent<UIProgressBar>();
        // The direction is set on the sprite and on the slider alike; keep the two equal.
        slider.fillDirection = UIFillDirection.BottomToTop;
        damage.ProgressBarSlider = slider;
        var display = o.AddComponent<CarWearDisplay>();
        display.theType = CarWearDisplay.eWhich.Piston;
        display.ProgressBar = slider;
        var fx = ArcadeUI.Sprite(o, "Damage Shine", "shine", 76, 40, 0, 0, depth + 7);
        fx.SceneObject.AddComponent<FlashOnEnable>();
        fx.SceneObject.SetActive(false);
        display.dimageParticleEffect = fx.SceneObject.AddComponent<ParticleSystem>();

        damage.Target = ArcadeUI.Marker(hud, "Damage Target", 84, 300, x, y);
        damage.OutSide = ArcadeUI.Marker(hud, "Damage Out", 84, 300, x + 600, y);
        return damage;
    }

    /// <summary>An invisible sprite marker at a path under <paramref name="part"/>, placed in the part's own space.</summary>
    private static void SpriteMarker(SceneObject part, string path, float x, float y)
    {
        // The last slash parts the parent's path from the new node's name. A path without a slash
        // throws, and the parent must already exist, so the icon is built before its markers.
        var slash = path.LastIndexOf('/');
        var parent = part.Transform.Find(path[..slash])!;
        var m = ArcadeUI.Node(parent.SceneObject, path[(slash + 1)..]).AddComponent<UISprite>();
        m.SetDimensions(240, 70);
        var p = parent.LocalPosition;
        // Turns a place in the part's space into one relative to the parent: for -30, -12 under an
        // icon at -118, 2 it gives 88, -14. This holds for a direct child of the part that is
        // neither turned nor scaled.
        m.Transform.LocalPosition = new Vector3(x - p.X, y - p.Y, 0);
    }
}
