using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>The light sweep over the car view's purchase button (the garage switches it on for an affordable car).</summary>
    private static void PurchaseShine(SceneObject main)
    {
        if (main.Transform.Find("CarContainer/CarViewContainer/PurchaseCar")?.SceneObject is not { } button) return;
        Shines(button, new Vector2(-130, 0), new Vector2(120, 0), 8, 30, 70, new Vector2(118, 22), 44);
        var shine = button.AddComponent<ShineAnim>();
        shine.canSeparateAnims = true;
        shine.onlySeparateAnims = true;
    }

    /// <summary>
    /// The light sweep's sprites under "Shines": two streaks with their start and end markers (the bottom pair
    /// <paramref name="split"/> lower) and the star at the end.
    /// </summary>
    private static void Shines(SceneObject owner, Vector2 start, Vector2 end, float split, int w, int h, Vector2 star, int starSize)
    {
        var box = ArcadeUI.Widget(owner, "Shines", 2, 2, 0, 0, 8);
        var s = box.SceneObject;
        ArcadeUI.Sprite(s, "ShineTop", ArcadeGarageArt.ShineStreak, w, h, start.X, start.Y + split, 8);
        ArcadeUI.Sprite(s, "ShineBottom", ArcadeGarageArt.ShineStreak, w * 2 / 3, h * 2 / 3, start.X, start.Y - split, 8);
        SpriteMarker(s, "ShineTopStart", w, h, start.X, start.Y + split);
        SpriteMarker(s, "ShineTopTarget", w, h, end.X, end.Y + split);
        SpriteMarker(s, "ShineBottomStart", w, h, start.X + 12, start.Y - split);
        SpriteMarker(s, "ShineBottomTarget", w, h, end.X + 12, end.Y - split);
        ArcadeUI.Sprite(s, "ShineStar", ArcadeGarageArt.Star, starSize, starSize, star.X, star.Y, 9);
    }
}
