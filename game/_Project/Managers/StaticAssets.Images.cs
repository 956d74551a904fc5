using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public static partial class StaticAssets
{
    /// <summary>The content updater held by the app root (the most recently started one).</summary>
    private static UpdateManager? UpdaterOrNull() => UpdateManager.Instance.IsAlive() ? UpdateManager.Instance : null;

    private static Sprite? Decode(string path)
    {
        key = path;
        var updater = UpdaterOrNull();
        return updater is null ? UpdateManager.DecodeFile(path) : updater.FetchImage2(path);
    }

    private static void DecodeInto(Dictionary<string, Sprite?> images, string path) => images[path] = Decode(path);

    public static Driver? GetDriverWithImages(int driverId)
    {
        if (!Drivers.TryGetValue(driverId, out var d)) return null;
        DecodeInto(d.images, AssetConstants.DriverImages.DriverNumberCachePath(driverId));
        DecodeInto(d.images, AssetConstants.DriverImages.FullBodyCachePath(driverId));
        key = string.Empty;
        return d;
    }

    public static Driver? GetDriverDetailsWithImages(int driverId)
    {
        if (!Drivers.TryGetValue(driverId, out var d)) return null;
        DecodeInto(d.images, AssetConstants.DriverImages.FullBodyCachePath(driverId));
        DecodeInto(d.images, AssetConstants.DriverImages.DriverNumberCachePath(driverId));
        key = string.Empty;
        return d;
    }

    public static Driver? GetFeaturedDriverImages(int driverId) => GetDriverDetailsWithImages(driverId);

    public static Sprite? GetDriverFullBody(int driverId) => Decode(AssetConstants.DriverImages.FullBodyCachePath(driverId));

    public static Sprite? GetFeaturedDriverImage(int driverId) => Decode(AssetConstants.DriverImages.FullBodyCachePath(driverId));

    public static Sprite? GetDriverNumberImage(int driverId) => Decode(AssetConstants.DriverImages.DriverNumberCachePath(driverId));

    public static Track? GetTrackWithImages(int trackId)
    {
        if (!Tracks.TryGetValue(trackId, out var t)) return null;
        DecodeTrack(t);
        return t;
    }

    private static void DecodeTrack(Track t)
    {
        t.Images ??= new Dictionary<string, Sprite?>();
        DecodeInto(t.Images, AssetConstants.TrackImages.FlatTrackCachePath(t.Id));
        DecodeInto(t.Images, AssetConstants.TrackImages.LayoutCachePath(t.Id));
        DecodeInto(t.Images, AssetConstants.TrackImages.TrackLogoCachePath(t.Id));
    }

    public static Sprite? GetTrackLogo(int trackId) => Decode(AssetConstants.TrackImages.TrackLogoCachePath(trackId));

    /// <summary>The icon of the series whose id is given.</summary>
    public static Sprite? GetSeriesIconImage(int trackId) => Decode(AssetConstants.SeriesImages.SeriesCachePath(trackId));

    public static Sprite? GetVehicleMakeImage(int makeID) => Decode(AssetConstants.MakesImages.MakeCachePath(makeID));

    public static Track? GetRandomTrack()
    {
        if (Tracks.Count == 0) return null;
        var list = new List<Track>(Tracks.Values);
        var t = list[Rng.Next(list.Count)];
        DecodeTrack(t);
        return t;
    }

    public static TrophyData? GetTrophyByIter(int iter)
    {
        foreach (var t in Trophies.Values)
        {
            if (t.iter != iter) continue;
            if (!t.imageSprite.IsAlive() || !t.imageSprite.Texture.IsAlive()) t.imageSprite = GetTrophyImage(t.id);
            return t;
        }
        return null;
    }

    public static Sprite? GetTrophyImage(int id)
    {
        key = AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.Image);
        if (UpdaterOrNull() is null) ReInitializeUpdater?.Invoke(true);
        return Decode(key);
    }

    /// <summary>How the app root re-creates a content updater (set by the app root).</summary>
    public static Action<bool>? ReInitializeUpdater;

    public static Sprite? GetFunFactCategoryImage(string categoryName)
    {
        if (!FunFactCategories.TryGetValue(categoryName, out var cat)) return null;
        cat.pictureSprite = Decode(AssetConstants.FunFactImages.GetCachePath(cat.id, AssetConstants.FunFactImages.Picture));
        return cat.pictureSprite;
    }
}
