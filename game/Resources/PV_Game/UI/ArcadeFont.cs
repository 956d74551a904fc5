using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The arcade's label font: the app's face, with "§" drawn as the gold icon of the arcade atlas.</summary>
[ResourceBuilder(PATH)]
internal static class ArcadeFont
{
    public const string PATH = "PV_Game/UI/ArcadeFont";

    public static object Build()
    {
        var engine = GameEngine.Current;
        var font = new UIFont(engine.Graphics.DefaultFont);
        var atlas = engine.Resources.Load<UIAtlas>(ArcadeAtlas.PATH)!;
        font.AddSymbol('§', atlas, ArcadeStyle.GoldIcon, 1.15f);
        return font;
    }
}
