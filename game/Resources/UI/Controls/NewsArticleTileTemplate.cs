using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Controls;

/// <summary>
/// A video tile: a deep-teal card with the thumbnail filling its upper part (cropped to the card, or whole on the
/// home tile; spinner and film glyph until it arrives) and the title in two lines of caption type below. The gallery's cells have the
/// template's proportions; the home screen takes <see cref="Build(bool)"/> with its landing flag.
/// </summary>
[ResourceBuilder(Path)]
public static class NewsArticleTileTemplate
{
    public const string Path = "UI/Controls/NewsArticleGridControlItem";
    public static readonly Vector2 CellSize = new(640f, 440f);
    private const float Inset = 14f;
    private const float TitleHeight = 100f;

    public static object Build() => Build(landing: false);

    public static SceneObject Build(bool landing)
    {
        var root = SceneObject.CreateTemplate("NewsArticleGridControlItem");
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = CellSize;
        var hit = root.AddComponent<Image>();
        hit.Color = new Color32(0, 0, 0, 0);
        var button = root.AddComponent<Button>();

        var card = UiKit.Rect(rt, "Card", Vector2.Zero, Vector2.One, new Vector2(Inset, Inset), new Vector2(-Inset, -Inset));
        button.TargetGraphic = UiKit.Fill(card, CompanionStyle.DeepTeal);

        var picture = UiKit.Rect(card, "Picture", Vector2.Zero, Vector2.One, new Vector2(0f, TitleHeight), Vector2.Zero);
        UiKit.Fill(picture, CompanionStyle.NightNavy);
        picture.SceneObject.AddComponent<RectMask2D>();
        var noData = UiKit.Fill(UiKit.Box(picture, "NoData", new Vector2(0.5f, 0.5f), new Vector2(150f, 150f)), CompanionStyle.SteelDark);
        noData.Sprite = VideoArt.NoPicture();
        var thumbRect = UiKit.Rect(picture, "Thumbnail", Vector2.Zero, Vector2.One);
        var thumbnail = UiKit.Fill(thumbRect, CompanionStyle.White);
        thumbnail.Enabled = false;
        var fitter = thumbRect.SceneObject.AddComponent<RatioFitter>();
        // The thumbnails carry their title near the edges: the home tile, far narrower than 16:9 allows, shows the
        // whole picture (navy above and below) instead of cutting the title's first letters off.
        fitter.FitMode = landing ? RatioFitMode.FitInParent : RatioFitMode.EnvelopeParent;
        fitter.AspectRatio = 16f / 9f;
        var loading = UiKit.Box(picture, "Loading", new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        UiKit.Fill(loading, CompanionStyle.TrackYellow).Sprite = VideoArt.Ring();
        loading.SceneObject.AddComponent<LoadingIconSpinner>();

        var title = UiKit.Label(UiKit.Rect(card, "Title", Vector2.Zero, new Vector2(1f, 0f), new Vector2(22f, 8f), new Vector2(-22f, TitleHeight - 8f)),
            string.Empty, CompanionStyle.CaptionSize, CompanionStyle.White, TextAnchor.MiddleLeft);
        title.FontStyle = FontStyle.Bold;

        var tile = root.AddComponent<NewsArticleGridControlItem>();
        tile.IsLandingPageVideo = landing;
        tile._selectableElement = button;
        tile._description = title;
        tile._backgroundImage = null;
        tile._thumbnailImage = thumbnail;
        tile._noDataImage = noData;
        tile._loadingAnimation = loading;
        tile._fitter = fitter;
        return root;
    }
}
