/*
 * Checks which race events ScreenShotRules accepts for a picture, and how ScreenshotNames builds a
 * file path. Each rules test makes a new ScreenShotRules, because one instance carries its last
 * event, its priority bar and its halt flag from one Accept call to the next. The order of calls
 * inside a test is therefore part of what it proves. The naming test works on real files in a
 * temporary folder.
 */
namespace Pitvane.Game.Tests.PV_Game.Results;

public sealed class ScreenShotRulesTests
{
    /// <summary>
    /// Stands in for the draw that Accept takes as its third argument: 0.9 leaves the rules open
    /// for later events, while the 0.1 used further down halts them after the picture.
    /// </summary>
    private static double Keep() => 0.9;

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(-4.9f, true)]
    [InlineData(5f, false)]
    [InlineData(-5f, false)]
    public void A_bending_road_refuses_the_picture(float angle, bool taken) =>
        Assert.Equal(taken, new ScreenShotRules().Accept(ScreenShotEvent.NearMiss, angle, Keep));

    [Fact]
    public void Later_events_replace_the_picture_only_with_a_higher_priority_and_a_milestone_lowers_the_bar()
    {
        var r = new ScreenShotRules();
        Assert.True(r.Accept(ScreenShotEvent.NearMiss, 0f, Keep));
        Assert.False(r.Accept(ScreenShotEvent.Collision, 0f, Keep));
        // A milestone is not pictured while a picture exists, but lowers the bar.
        Assert.False(r.Accept(ScreenShotEvent.Milestone, 0f, Keep));
        Assert.Equal(ScreenShotEvent.Milestone, r.lastEvent);
        Assert.True(r.Accept(ScreenShotEvent.Collision, 0f, Keep));
        Assert.True(r.Accept(ScreenShotEvent.GameOver, 0f, Keep));
        // An equal priority is not enough: the second GameOver meets the bar set by the first and
        // is refused.
        Assert.False(r.Accept(ScreenShotEvent.GameOver, 0f, Keep));
    }

    [Fact]
    public void Only_the_first_new_record_is_pictured_and_a_frozen_race_takes_nothing_more()
    {
        var r = new ScreenShotRules();
        Assert.True(r.Accept(ScreenShotEvent.NewRecord, 0f, Keep));
        Assert.False(r.Accept(ScreenShotEvent.NewRecord, 0f, Keep));

        var frozen = new ScreenShotRules();
        Assert.True(frozen.Accept(ScreenShotEvent.NearMiss, 0f, () => 0.1));
        // The halting picture is itself still accepted; only the calls after it are refused, even
        // one as high as GameOver.
        Assert.True(frozen.haltScreenshotTaking);
        Assert.False(frozen.Accept(ScreenShotEvent.GameOver, 0f, Keep));
    }

    [Fact]
    public void A_milestone_sets_the_bar_even_when_the_road_refuses_it()
    {
        var r = new ScreenShotRules();
        Assert.True(r.Accept(ScreenShotEvent.BlackCar, 0f, Keep));
        Assert.False(r.Accept(ScreenShotEvent.Milestone, 7f, Keep));
        Assert.True(r.Accept(ScreenShotEvent.Collision, 0f, Keep));
    }

    [Fact]
    public void Pictures_in_the_same_second_get_names_of_their_own()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            var at = new DateTime(2026, 12, 29, 7, 5, 9);
            var first = ScreenshotNames.ScreenShotName(folder, at, 2550, 3300);
            Assert.Equal(folder + "/Screenshots/Screenshot 20261229070509 2550x3300.png", first);
            Directory.CreateDirectory(Path.GetDirectoryName(first)!);
            // The file has to exist on disk before the second call, since the same second and size
            // give the same base name and only then is " 2" added.
            File.WriteAllBytes(first, new byte[] { 1 });
            var second = ScreenshotNames.ScreenShotName(folder, at, 2550, 3300);
            Assert.Equal(folder + "/Screenshots/Screenshot 20261229070509 2550x3300 2.png", second);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (DirectoryNotFoundException) { }
        }
    }
}
