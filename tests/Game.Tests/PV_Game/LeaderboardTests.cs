/*
 * Checks the score lists kept per tier, the friend records handed out by distance, the lookup from
 * category id to tier, and the table row that slides in. Scores is static, so its test clears the
 * lists before it starts and, in a finally block, clears them again and unhooks the listener. The
 * other tests build their own container or row, with an ArcadeFixture around those that need one.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel, which matters here because Scores
/// and its listener are static.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class LeaderboardTests
{
    [Fact]
    public void Scores_update_an_entry_of_the_same_player_and_tell_their_listeners()
    {
        Scores.Clear();
        var told = new List<(int, string)>();
        Scores.globalScoreAdded = (tier, s) => told.Add((tier, s.alias));
        try
        {
            Scores.AddGlobalScore(2, "p1", "Rika", 4, 1000f, true);
            Scores.AddGlobalScore(2, "p2", "Ansel", 2, 3000f, false);
            // The second entry for p1 overwrites value, rank and alias in place, so the list stays
            // at two. The its_my_score flag stays true although this call passes false, and the
            // listener hears of the update as well as of the additions.
            Scores.AddGlobalScore(2, "p1", "Rika R.", 1, 5000f, false);
            var list = Scores.globalscores[2]!;
            Assert.Equal(2, list.Count);
            Assert.Equal((5000f, 1, "Rika R.", true), (list[0].value, list[0].rank, list[0].alias, list[0].its_my_score));
            Assert.Equal(new[] { (2, "Rika"), (2, "Ansel"), (2, "Rika R.") }, told);
            list.Sort(new ScoreComparer());
            Assert.Equal("p1", list[0].playerID);
            // Scores of 10.5 and 10 compare as equal, so half a point does not order two entries.
            Assert.Equal(0, new ScoreComparer().Compare(new Score("a", "a", 0, 10.5f), new Score("b", "b", 0, 10f)));
            Scores.AddFriendMoney(0, "p3", "x", 1, 1f, false);
            Scores.Clear();
            Assert.Empty(Scores.globalscores[2]!);
            Assert.Empty(Scores.friendmoney[0]!);
        }
        finally
        {
            Scores.globalScoreAdded = null;
            Scores.Clear();
        }
    }

    [Fact]
    public void Friend_records_are_handed_out_once_by_distance_range()
    {
        using var f = new ArcadeFixture();
        var c = new FriendRecordsContainer();
        c.Add("f1", "Ansel", "a.png", new FriendPhoto(32, 32));
        // A friend without a photo gets the container's shared 64 by 64 default image.
        c.Add("f2", "Bea", "b.png", null);
        c.Add("f1", "again", "x", null);
        Assert.Equal(2, c.records.Count);
        Assert.Same(c.def_image, c.records[1].photoData);
        Assert.Equal((64, 64), (c.def_image!.width, c.def_image.height));

        c.AddRecordForTierByPlayerID("f2", 1, 2000f);
        c.AddRecordForTierByPlayerID("f1", 1, 500f);
        c.AddRecordForTierByPlayerID("f1", 1, 900f); // one record per friend and tier
        c.AddRecordForTierByPlayerID("nobody", 1, 100f);
        c.InitTier(1);
        // The order is ascending by value, not by insertion, as f2 was added first. The 900 and
        // the unknown friend's 100 were dropped.
        Assert.Equal(new[] { 500f, 2000f }, c.RecordsOfTier(1).Select(r => r.value));
        Assert.Equal("Bea", c.GetBestByTier(1)!.friend.name);
        Assert.Null(c.GetBestByTier(3));

        var found = new List<FriendRecord>();
        c.GetRecords(0f, 400f, found, 1); // 500 yd = 457 m: beyond
        Assert.Empty(found);
        // Ranges are in metres and records in yards: 500 yd is 457.2 m and 2000 yd is 1828.8 m, so
        // both fall inside.
        c.GetRecords(400f, 1900f, found, 1);
        Assert.Equal(new[] { "Ansel", "Bea" }, found.Select(r => r.friend.name));
        // The list still holds two records here, so GetRecords must empty it before filling it.
        c.GetRecords(0f, 5000f, found, 1);
        Assert.Empty(found); // already created
        // InitTier makes the records available again; otherwise this range would also come back
        // empty.
        c.InitTier(1);
        c.GetRecords(1000f, 5000f, found, 1);
        Assert.Equal("Bea", Assert.Single(found).friend.name);
        c.ClearScores();
        Assert.Empty(c.RecordsOfTier(1));
        Assert.Equal(2, c.records.Count);
        c.Clear();
        Assert.Empty(c.records);
    }

    [Fact]
    public void Category_ids_give_their_tier()
    {
        Assert.Equal(3, LeaderboardIDs.GetTierIndexForDistanceCategory(LeaderboardIDs.tierDistranceIDs[3]));
        Assert.Equal(0, LeaderboardIDs.GetTierIndexForRewardCategory(LeaderboardIDs.tierRewardIDs[0]));
        // An id of the other kind is not found and gives -1.
        Assert.Equal(-1, LeaderboardIDs.GetTierIndexForDistanceCategory(LeaderboardIDs.tierRewardIDs[0]));
        Assert.Equal(8, LeaderboardIDs.achievementIDs.Length);
    }

    [Fact]
    public void A_leaderboard_row_finds_its_parts_and_prepares_its_slide_in()
    {
        using var f = new ArcadeFixture();
        var row = new SceneObject("Row");
        foreach (var n in new[] { "Position", "Name", "Point", "BackGround" }) new SceneObject(n, row.Transform);
        var item = row.AddComponent<LeaderBoardItem>();
        item.Init();
        Assert.Equal(("Position", "Name", "Point", "BackGround"), (item.Position!.Name, item.DriverName!.Name, item.Points!.Name, item.BackGround!.Name));
        item.SetBackground(2);
        Assert.Equal("menu_content_leaderboard_playerline2", item.backgroundSprite);
        item.SetBackground(1);
        Assert.Equal("menu_content_leaderboard_lightline", item.backgroundSprite);
        item.SetBackground(7);
        Assert.Equal("menu_content_leaderboard_darkline", item.backgroundSprite);
        row.Transform.LocalPosition = new Vector3(12f, 3f, 9f);
        // Only y is taken from the argument: x stays 12, and z is forced from 9 to 0.
        item.SetItemPosition(-80f);
        Assert.Equal(new Vector3(12f, -80f, 0f), row.Transform.LocalPosition);
        // The slide starts 1800 to the right of the resting place, 12 + 1800 = 1812, and ends
        // where SetItemPosition put the row.
        item.StartTween(0.2f);
        Assert.Equal(new LeaderBoardTween(new Vector3(1812f, -80f, 0f), new Vector3(12f, -80f, 0f), 0.5f, 0.2f, true), item.pendingTween);
    }
}
