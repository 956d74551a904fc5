/*
 * Checks how the content document becomes records in the static StaticAssets store, and how cache
 * and data paths are put together. The small theories call one getter or converter directly. The
 * two store tests write a document as the local copy, step a headless host until the updater
 * reports its end, and then read the store. StaticAssets and FrameBudget.Boot are process-wide, so
 * the class joins the content store collection, and the test that changes the frame slice puts it
 * back.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Content;

[Collection(ContentStoreCollection.Name)]
public class ContentRecordTests
{
    /// <summary>
    /// The code splits into at most three parts: 123 gives 1, 2, 3, while 1234 keeps its surplus in
    /// front as 12, 3, 4. Short codes get no leading zeros, and 0 still yields one entry.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 7 })]
    [InlineData(12, new[] { 1, 2 })]
    [InlineData(123, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(1234, new[] { 12, 3, 4 })]
    public void The_series_code_splits_into_digits(int code, int[] expected) =>
        Assert.Equal(expected, new Driver { seriesId = code }.Series);

    /// <summary>
    /// Colours are hex pairs scaled to 0..1: 33 is 51/255 = 0.2, 66 is 0.4 and 99 is 0.6. Null and
    /// empty text both fall back to 1, 0, 1.
    /// </summary>
    [Theory]
    [InlineData("", "00FF00", 1f, 0f, 1f)]
    [InlineData(null, null, 1f, 0f, 1f)]
    [InlineData("336699", "", 0.2f, 0.4f, 0.6f)]
    public void Missing_colours_read_as_magenta(string? color, string? particle, float r, float g, float b)
    {
        var d = new Driver { ColorString = color, ParticleColorString = particle };
        Assert.Equal(r, d.Color.r, 3);
        Assert.Equal(g, d.Color.g, 3);
        Assert.Equal(b, d.Color.b, 3);
        // The particle colour falls back on its own: the third row has a valid main colour and
        // still expects magenta here.
        if (string.IsNullOrEmpty(particle)) Assert.Equal(new Color(1, 0, 1, 1), d.ParticleColor);
    }

    [Fact]
    public void A_store_build_from_the_local_copy_fills_every_record_as_the_document_says()
    {
        using var host = ContentFixtures.Host();
        // The record reads the flag under the key "featuerd", spelled that way in the document.
        // This track carries the flag under "featured" instead, so it must come out as not
        // featured.
        var featuredOnly = ContentFixtures.Track(4, "Bay Loop");
        featuredOnly.Remove("featuerd");
        featuredOnly["featured"] = true;
        var trophies = new JsonArray();
        // Ids run down from 100 to 97 while the loop counts up, so the trophy with id 97 is the
        // fourth one. Its expected iter of 3 therefore follows the position in the document and
        // not the id.
        for (int i = 0; i < 4; i++)
        {
            // Star values arrive as text: "25" must parse to 25, and "many", which is no number,
            // must become 0 without stopping the build.
            trophies.Add(new JsonObject
            {
                ["id"] = 100 - i, ["name"] = "Trophy" + i, ["key"] = "k" + i, ["unlockedSubCopy"] = "done",
                ["stars"] = new JsonArray(
                    new JsonObject { ["condition1"] = "NearMiss", ["value1"] = "25", ["condition2"] = "None", ["value2"] = "many",
                        ["condStrStart"] = "A", ["condStrHighlight"] = "B", ["condStrEnd"] = "C",
                        ["earnStrStart"] = "X", ["earnStrHighlight"] = "", ["earnStrEnd"] = "Z" }),
                ["facts"] = new JsonArray(new JsonObject { ["id"] = 1, ["text"] = "t", ["last_updated"] = "2026-01-01" }),
            });
        }
        // Holds the gaps the build must survive: driver 9 has no facts, and race 2 names track 99,
        // which does not exist, with a date that cannot be parsed.
        var doc = ContentFixtures.Document(
            drivers: new JsonArray(ContentFixtures.Driver(7, "Ada", "Smith", series: 12), ContentFixtures.Driver(9, "Cy", "Lane", withFacts: false)),
            tracks: new JsonArray(ContentFixtures.Track(3, "Marlow Speedway"), featuredOnly),
            races: new JsonArray(ContentFixtures.Race(1, 3, 1, new DateTime(2027, 2, 14, 13, 30, 0)), new JsonObject { ["id"] = 2, ["track_id"] = 99, ["series_id"] = 2, ["start_date_time"] = "not a date" }),
            trophies: trophies,
            funFacts: new JsonArray(new JsonObject { ["id"] = 11, ["category"] = "Speed", ["facts"] = new JsonArray(new JsonObject { ["id"] = 1, ["text"] = "fast" }) }));
        ContentFixtures.WriteLocalCopy(doc);

        var (finished, failed, _, _) = ContentFixtures.RunUpdate(host);
        Assert.True(finished);
        Assert.False(failed);

        var ada = StaticAssets.Drivers[7];
        Assert.Equal("Ada Smith", ada.FullName);
        Assert.Equal(new[] { 1, 2 }, ada.Series);
        // The six picture slots exist as keys even when no picture is available, so a reader finds
        // a null value rather than a missing key.
        Assert.Equal(6, ada.images.Count);
        Assert.All(ada.images.Values, Assert.Null);
        Assert.Equal(7, Assert.Single(ada.facts!).driver_id);
        // Missing facts become an empty list, not null.
        Assert.Empty(StaticAssets.Drivers[9].facts!);

        Assert.True(StaticAssets.Tracks[3].featured);
        Assert.False(StaticAssets.Tracks[4].featured);
        Assert.Equal(4, StaticAssets.Tracks[3].Images!.Count);

        var race = StaticAssets.Races[1];
        Assert.Equal(new DateTime(2027, 2, 14, 13, 30, 0), race.StartDateTime);
        // The name is looked up through the race's track_id, 3 here. Race 2 finds no track and
        // keeps a null name, and its unreadable date stays at the default value.
        Assert.Equal("Marlow Speedway", race.track_name);
        Assert.Null(StaticAssets.Races[2].track_name);
        Assert.Equal(default, StaticAssets.Races[2].StartDateTime);

        var third = StaticAssets.Trophies[97];
        Assert.Equal(3, third.iter);
        var star = Assert.Single(third.stars!);
        Assert.Equal(25, star.value1);
        Assert.Equal(0, star.value2);
        // The three parts are joined by line breaks, with the middle one wrapped in colour and
        // size tags. An empty highlight still leaves its empty tags and both breaks, as the earned
        // text below shows.
        Assert.Equal("A\n<color=#FBDC1CFF><size=20>B</size></color>\nC", star.conditionsString);
        Assert.Equal("X\n<color=#FBDC1CFF><size=20></size></color>\nZ", star.earnedString);
        Assert.Equal(EUnlockCondition.NearMiss, StaticAssets.StringToUnlockEnum(star.condition1));

        Assert.Equal("fast", StaticAssets.FunFactCategories["Speed"].facts![0].text);
    }

    /// <summary>
    /// Enum.TryParse on its own would accept "3", a comma list and a leading space, so these rows
    /// pin down that the converter refuses them. Unknown and null names give None instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("nearmiss", EUnlockCondition.NearMiss)]
    [InlineData("NONE", EUnlockCondition.None)]
    [InlineData("Banana", EUnlockCondition.None)]
    [InlineData("3", EUnlockCondition.None)]
    [InlineData(null, EUnlockCondition.None)]
    [InlineData("Overtake, Draft", EUnlockCondition.None)]
    [InlineData(" NearMiss", EUnlockCondition.None)]
    [InlineData("finalstar", EUnlockCondition.FinalStar)]
    public void Condition_names_match_without_case(string? name, EUnlockCondition expected) =>
        Assert.Equal(expected, StaticAssets.StringToUnlockEnum(name));

    [Fact]
    public void Cache_files_and_data_folder_paths_follow_the_data_folder()
    {
        using var host = new HeadlessHost();
        // Trimmed so that the expected paths below do not get a double slash.
        var data = host.DataPath.TrimEnd('/');
        var assets = data + "/assets/";
        Assert.Equal(assets, LocalAssets.ASSET_PATH);
        // Driver and track paths put the id straight against the picture name, as in
        // 12img_FullBody, whereas trophies and fun facts have an underscore between them. Changing
        // a pattern would orphan files already cached under it.
        Assert.Equal(assets + "__adfd_12img_FullBody.png", AssetConstants.DriverImages.GetCachePath(12, "img_FullBody"));
        Assert.Equal(assets + "__adfd_12img_DriverNumber.png", AssetConstants.DriverImages.DriverNumberCachePath(12));
        Assert.Equal(assets + "__adft_4img_TrackLogo.png", AssetConstants.TrackImages.TrackLogoCachePath(4));
        Assert.Equal(assets + "__adfm_3.png", AssetConstants.MakesImages.MakeCachePath(3));
        Assert.Equal(assets + "__adfs_2.png", AssetConstants.SeriesImages.SeriesCachePath(2));
        Assert.Equal(assets + "__adftroph_5_silhouette_image.png", AssetConstants.TrophyImages.GetCachePath(5, AssetConstants.TrophyImages.SilhouetteImage));
        Assert.Equal(assets + "__adfffact_11_picture.png", AssetConstants.FunFactImages.GetCachePath(11, AssetConstants.FunFactImages.Picture));
        Assert.Equal(data + "/appDataJson/app_data2019.json", UpdateManager.LocalCopyPath);
        Assert.Equal(data + "/cache_assets/cache_assets_file", AssetConstants.CACHE_FILE);

        var menu = AssetPaths.MenuModeAssets;
        Assert.Equal(42, menu.Length);
        // Callers may depend on positions in this array: the range covers indexes 20, 21 and 22,
        // its end being exclusive. These entries start with the data folder, unlike the relative
        // UI and audio paths below.
        Assert.Equal(new[] { data + "/Series/img_Series1", data + "/Series/img_Series2", data + "/Series/img_Series3" }, menu[20..23]);
        Assert.Equal("UI/Overlays/SaveConfirmOverlay", AssetPaths.UI.ConfirmGarageOverlay);
        Assert.Equal("UI/Screens/CarCustomizerHome", AssetPaths.UI.CarCustomizerHomeScreen);
        Assert.Equal("Audio/SFX/Customizer/Vehicle_Idle_LOOP", AssetPaths.Audio.UI_VehicleLoop);
        Assert.Equal("Audio/Music/MUS_Underscore_LOOP", menu[^1]);
    }

    /// <summary>
    /// The second number is a lower bound for the zero slice and an exact count for the wide one.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1000, 1)]
    public void The_store_build_adds_records_within_the_frame_slice_and_a_second_build_adds_nothing(int sliceMs, int framesAtLeast)
    {
        using var host = ContentFixtures.Host();
        ContentFixtures.WriteLocalCopy(ContentFixtures.Document());
        static int Records() => StaticAssets.Drivers.Count + StaticAssets.Tracks.Count + StaticAssets.Makes.Count + StaticAssets.Series.Count;
        // The slice is static, so it is saved here and restored in the finally block even when an
        // assertion fails.
        var slice = FrameBudget.Boot;
        FrameBudget.Boot = TimeSpan.FromMilliseconds(sliceMs);
        try
        {
            var first = new SceneObject("u1").AddComponent<UpdateManager>();
            bool finished = false;
            var build = new List<float>();
            first.OnUpdateFinished += () => finished = true;
            first.OnLoadingProgress += (s, p) => { if (s == UpdateManager._getReadyToPlayString) build.Add(p); };
            first.CheckForLocalJson();
            // Read after the start call, so records added inside that call do not count as a
            // growing frame. Only growth seen between two polls does.
            int last = Records(), growingFrames = 0;
            Assert.True(host.StepUntil(() =>
            {
                var now = Records();
                if (now > last) growingFrames++;
                last = now;
                return finished;
            }, TimeSpan.FromSeconds(30)));
            Assert.Equal(5, Records());
            // A spent slice still takes one record a frame; a wide one takes them all in one frame, and the build
            // reports as soon as it is done.
            if (sliceMs == 0) Assert.True(growingFrames >= framesAtLeast, $"five records in {growingFrames} frames");
            else Assert.Equal(framesAtLeast, growingFrames);
            // Five records move progress by 20 each, from 0 to 100. The second 100 is the closing
            // report.
            Assert.Equal(new[] { 0f, 20f, 40f, 60f, 80f, 100f, 100f }, build.Select(p => MathF.Round(p)));

            // A later updater of the same process keeps the records and, without listeners, ends silently.
            var driver = StaticAssets.Drivers[7];
            var second = new SceneObject("u2").AddComponent<UpdateManager>();
            var secondBuild = new List<float>();
            second.OnLoadingProgress += (s, p) => { if (s == UpdateManager._getReadyToPlayString) secondBuild.Add(p); };
            second.CheckForLocalJson();
            // No finish handler is attached to this updater, so the test polls its UpdateFinished
            // property.
            Assert.True(host.StepUntil(() => second.UpdateFinished, TimeSpan.FromSeconds(30)));
            // The same reference proves the record was not built again. With nothing to add, the
            // build reports its opening 0 and no more.
            Assert.Same(driver, StaticAssets.Drivers[7]);
            Assert.Equal(new[] { 0f }, secondBuild);
        }
        finally
        {
            FrameBudget.Boot = slice;
        }
    }
}
