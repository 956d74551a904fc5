using Mireth.Project.Scenes;
using Pitvane.Engine;
using static Pitvane.Game.Tests.PV_Game.Results.RaceToResults;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>
/// Races in the real race scenes, ended and shown on their results, read against what the race's end booked in the
/// profile: what the results say was earned is there, and the best is never below this race.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class ResultsAgainstProfileTests
{
    [Fact]
    public void A_coin_still_flying_when_a_day_race_ends_is_dropped_and_the_results_show_what_the_profile_holds()
    {
        using var f = new ArcadeFixture();
        var race = Start(f, RaceScene.DayBuildIndex);
        float before = Profile.Data.total.coins;
        float earnedBefore = race.raceStats.coins;
        var icon = EventIcon.createEventIcon(race.iconTemplates.overtake, race.CarPos, new Loot(50f, 0f), null);
        Assert.NotNull(icon);
        race.GameOver(GameMode.eGameOverReason.Gas);
        // The icon would land after the booking (a flight takes well under three seconds): its coins count
        // nowhere, on screen or in the profile.
        f.Host.StepSeconds(3f);
        float booked = Profile.Data.total.coins;
        float earned = race.raceStats.coins;
        Assert.Equal(MathF.Floor(earnedBefore), earned);
        Assert.Equal(before + earned, booked);

        var gui = Shown(f);
        Assert.Equal(ResultsTexts.CoinSign + ((long)earned).ToString(System.Globalization.CultureInfo.InvariantCulture), gui.income!.text);
        Assert.EndsWith(ResultsTexts.CoinSign + ((long)booked).ToString(System.Globalization.CultureInfo.InvariantCulture), gui.totalIncome!.text);
        Assert.Equal(booked, Profile.Data.total.coins);
    }

    /// <summary>The race passes one car before its end and one more in the closing shot.</summary>
    [Theory]
    [InlineData(true)]  // its pass is beyond the day's best
    [InlineData(false)] // an earlier race of the day passed as many: nothing beyond it at the end
    public void The_results_say_what_the_race_booked_in_the_profile(bool beyondTheDaysBest)
    {
        using var f = new ArcadeFixture();
        var race = Start(f, RaceScene.NightBuildIndex, menu =>
        {
            menu.data.nightRace.lastRaceCompletedTime = f.Clock.Now.ToBinary();
            menu.data.currentGold = 17;
            menu.SetNightRace(true, 7, 21);
        });
        Assert.True(f.Host.StepUntil(() => Traffic(race).Count >= 2, 600));
        Assert.True(race.nightRaceConfig.nightRace);
        var cars = Traffic(race);
        var z = race.CarPos.Z + 1000f;
        int before = race.raceStats.overtakes;
        Profile.Data.nightRace.overtakesToday = before + (beyondTheDaysBest ? 0 : 1);
        cars[0].CheckOvertake(z);
        race.GameOver(GameMode.eGameOverReason.Piston);
        var booked = Profile.Data;
        int gold = booked.currentGold, today = booked.nightRace.overtakesToday;
        Assert.Equal(before + 1, race.raceStats.overtakes);
        // The car behind keeps rolling through the closing shot past another car.
        cars[1].CheckOvertake(z);

        var gui = Shown(f);
        var n = race.nightRaceConfig.numberOfCars[TierCalculator.GetTier(Profile.Instance!.selectedPlayerCarTuning!)];
        int thisRace = ResultsTexts.Percent(race.raceStats.overtakes, n);
        Assert.Equal(ResultsTexts.Percent(before + 1, n) + "%", gui.distance!.text);
        Assert.Equal(ResultsTexts.GoldSign + (gold - 17).ToString(), gui.income!.text);
        Assert.Equal(beyondTheDaysBest ? 17 + race.nightRaceConfig.goldPerOvertakes : 17, gold);
        var best = int.Parse(gui.bestDistance!.text.Split(": ")[1].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(best >= thisRace, $"best {best}% below this race's {thisRace}%");
        Assert.Equal(ResultsTexts.Percent(today, n), best);
        Assert.EndsWith(ResultsTexts.GoldSign + gold.ToString(), gui.totalIncome!.text);
        Assert.Equal(gold, Profile.Data.currentGold);
    }

    private static List<CarControl_Traffic> Traffic(GameMode gm)
    {
        var list = new List<CarControl_Traffic>();
        if (gm.spawnManager is not { } spawner) return list;
        foreach (var e in spawner.enemies)
            if (e.IsAlive() && e.GetComponent<CarControl_Traffic>() is { overtaken: false, nearmissed: false } c && !ReferenceEquals(spawner.GetFirstEnemy(), e)) list.Add(c);
        return list;
    }
}
