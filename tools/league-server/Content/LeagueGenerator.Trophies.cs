/*
 * Turns a table of trophy seeds into trophy records with four stars each, from bronze to diamond.
 * CreateTrophies numbers the seeds by position, CreateTrophy gathers facts and stars, and
 * CreateStar picks the goals for one tier and assembles the sentence pieces around them. Nothing
 * here is random, so the output changes only with the tables. The final trophy and the garage
 * trophy have special handling in CreateStar.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    /// <summary>
    /// Marks the trophy whose highlight shows words instead of a count; CreateStar recognises it by
    /// this key, not by its position.
    /// </summary>
    public const string FinalTrophyKey = "champ9";

    /// <summary>
    /// Position matches the star index and the index into both goal arrays, from easiest to
    /// hardest.
    /// </summary>
    private static readonly string[] StarTiers = ["BRONZE", "SILVER", "GOLD", "DIAMOND"];

    /// <summary>
    /// Both goal arrays need four entries, one per tier; a shorter one fails with an index error in
    /// CreateStar. CondStart, Unit and CondEnd are joined around the count, as in "OVERTAKE", "10
    /// CARS", "IN A SINGLE RACE". UpperCondition1, where given, replaces Condition1 from the second
    /// star on.
    /// </summary>
    private sealed record TrophySeed(
        string Name,
        string Key,
        string Condition1,
        int[] Goals1,
        string Condition2,
        int[] Goals2,
        string CondStart,
        string Unit,
        string CondEnd,
        string EarnStart,
        string UnlockedSubCopy,
        string[] Facts,
        string? UpperCondition1 = null);

    /// <summary>
    /// Goes with the condition "None". It has to stay above TrophySeeds: static fields are
    /// initialised in textual order, so below it the seeds would capture null. The seeds share this
    /// one array, so writing to it would alter them all.
    /// </summary>
    private static readonly int[] NoSecondGoal = [-1, -1, -1, -1];

    /// <summary>
    /// Order sets the trophy ids, and through them the shapes, fact ids and picture paths, so new
    /// trophies are least disruptive at the end.
    /// </summary>
    private static readonly TrophySeed[] TrophySeeds =
    [
        new("Overtake Artist", "overtake", "Overtake", [10, 25, 50, 100], "None", NoSecondGoal,
            "OVERTAKE", "CARS", "IN A SINGLE RACE", "YOU OVERTOOK",
            "Nobody holds you up for long. Diamond status, Overtake Artist.",
            ["The league's record for passes in one race is 3,118.", "Most overtakes happen on the first lap after a restart."]),
        new("Slipstream Master", "draft", "Draft", [50, 150, 300, 600], "NoCollision", [-1, -1, 1, 1],
            "DRAFT FOR", "YARDS", "IN ONE RACE", "YOU DRAFTED",
            "You read the air like a map. Diamond status, Slipstream Master.",
            ["A car in the draft can run up to 4 mph faster.", "Superspeedway packs can be thirty cars long."]),
        new("Lane Dancer", "lanes", "LaneChange", [20, 50, 100, 200], "None", NoSecondGoal,
            "CHANGE LANES", "TIMES", "IN ONE RACE", "YOU CHANGED LANES",
            "Every gap is your gap. Diamond status, Lane Dancer.",
            ["Spotters call every lane change from the roof of the grandstand.", "Three-wide racing is most common at Kestrel Bay."]),
        new("Coin Collector", "coins", "CollectCoins", [100, 300, 600, 1200], "None", NoSecondGoal,
            "COLLECT", "COINS", "IN ONE RACE", "YOU COLLECTED",
            "Your pockets are full. Diamond status, Coin Collector.",
            ["Race winners take home a trophy and a giant check.", "The purse of the Kestrel Bay 500 tops every other race."]),
        new("Pit Crew Pro", "wrench", "CollectScrewdrivers", [1, 3, 5, 10], "None", NoSecondGoal,
            "PICK UP", "SCREWDRIVERS", "IN ONE RACE", "YOU PICKED UP",
            "The crew chief wants you on the wall. Diamond status, Pit Crew Pro.",
            ["A pit crew has five members over the wall.", "Four new tires and fuel take about twelve seconds."]),
        new("Close Call", "nearmiss", "NearMiss", [5, 15, 30, 60], "None", NoSecondGoal,
            "SCRAPE PAST", "CARS", "WITH A NEAR MISS", "YOU SCRAPED PAST",
            "Inches are all you need. Diamond status, Close Call.",
            ["Cars race inches apart at over 190 mph.", "A tap on the rear bumper is called a bump-draft."]),
        new("Long Hauler", "distance", "Distance", [1760, 5280, 10560, 17600], "None", NoSecondGoal,
            "DRIVE", "YARDS", "IN ONE RACE", "YOU DROVE",
            "You never want the race to end. Diamond status, Long Hauler.",
            ["The longest race of the season covers 600 miles.", "1,760 yards make one mile."]),
        new("Clean Sheet", "clean", "NoCollision", [1, 1, 1, 1], "Distance", [880, 1760, 3520, 7040],
            "DRIVE WITHOUT A HIT FOR", "YARDS", "IN ONE RACE", "YOU STAYED CLEAN FOR",
            "Not a scratch on the paint. Diamond status, Clean Sheet.",
            ["A clean race saves a team thousands in body work.", "Crash damage is repaired on pit road within five minutes."]),
        new("Red Lane Rebel", "redlane", "Overtake", [1, 3, 6, 12], "RedLane", [1, 1, 1, 1],
            "OVERTAKE", "CARS", "IN THE RED SERVICE LANE", "YOU OVERTOOK",
            "Rules are more like guidelines. Diamond status, Red Lane Rebel.",
            ["The service lane is painted red so marshals can see it from the tower.", "Speeding on pit road costs a pass through."]),
        new("Shadow Runner", "blackcar", "Draft", [20, 60, 120, 240], "BlackCar", [1, 1, 1, 1],
            "DRAFT BEHIND THE BLACK CAR FOR", "YARDS", "IN ONE RACE", "YOU SHADOWED THE BLACK CAR FOR",
            "The black car knows your bumper well. Diamond status, Shadow Runner.",
            ["The black car never stops for fuel.", "Drafting the black car is the fastest way to the front."]),
        new("Pit Stop Pro", "pitlane", "PitLane", [1, 2, 3, 5], "None", NoSecondGoal,
            "USE PIT LANE", "TIMES", "IN ONE RACE", "YOU USED PIT LANE",
            "Your stops win races. Diamond status, Pit Stop Pro.",
            ["The pit-road speed limit is 45 mph at most tracks.", "Teams practise stops every weekday morning."]),
        new("Garage Builder", "garage", "CustomizeSecondCar", [2, 3, 4, 6], "None", NoSecondGoal,
            "SAVE", "CUSTOM CARS", "IN YOUR GARAGE", "YOU SAVED",
            "A full garage of your own designs. Diamond status, Garage Builder.",
            ["Every paint scheme is checked by the league before race day.", "Some drivers run a new scheme every week."],
            UpperCondition1: "FillGarage"),
        new("Film Buff", "videos", "WatchVideos", [1, 3, 5, 10], "None", NoSecondGoal,
            "WATCH", "VIDEOS", "IN THE VIDEO GALLERY", "YOU WATCHED",
            "You never miss a highlight. Diamond status, Film Buff.",
            ["Onboard cameras film every lap from twelve angles.", "The league publishes new videos every race week."]),
        new("Torvex Champion", FinalTrophyKey, "FinalStar", [1, 1, 1, 1], "None", NoSecondGoal,
            "EARN EVERY DIAMOND", "ON ALL", "OTHER TROPHIES", "YOU EARNED EVERY DIAMOND",
            "Every trophy, every star. You are the Torvex Champion.",
            ["The championship trophy is polished before every season finale.", "Only the champion's car stays in the hall of fame for a year."]),
    ];

    private static List<TrophyRecord> CreateTrophies()
    {
        var trophies = new List<TrophyRecord>(TrophySeeds.Length);
        for (int i = 0; i < TrophySeeds.Length; i++)
        {
            // Ids run from 1, so the first seed is trophy 1 and the last, the fourteenth, is
            // trophy 14.
            trophies.Add(CreateTrophy(i + 1, TrophySeeds[i]));
        }

        return trophies;
    }

    private static TrophyRecord CreateTrophy(int id, TrophySeed seed)
    {
        var stars = new List<TrophyStarRecord>(4);
        // The fixed four matches StarTiers and the goal arrays; another tier would need an entry
        // in each of them as well.
        for (int s = 0; s < 4; s++)
        {
            stars.Add(CreateStar(seed, s));
        }

        // Offsets run from 41 to 54, past those of drivers and tracks and before the fun facts at
        // 60.
        string lastUpdated = FirstPublishTime(id + 40);
        var facts = new List<FactRecord>(seed.Facts.Length);
        for (int i = 0; i < seed.Facts.Length; i++)
        {
            // Trophy 14 gets fact ids 141 and 142; ten facts per trophy fit before the blocks
            // overlap.
            facts.Add(new FactRecord(id * 10 + i + 1, seed.Facts[i]));
        }

        // Shape cycles through 0 to 3 by id, so trophy 4 has shape 0 and trophy 14 shape 2, and
        // trophies four apart share a shape.
        return new TrophyRecord
        {
            Id = id,
            Name = seed.Name,
            Key = seed.Key,
            Shape = id % 4,
            Stars = stars,
            Facts = facts,
            UnlockedSubCopy = seed.UnlockedSubCopy,
            LastUpdated = lastUpdated,
        };
    }

    /// <summary>
    /// Builds one tier. The condition and earned texts share highlight and ending and differ only
    /// in how they start, so a player reads the same count before and after.
    /// </summary>
    private static TrophyStarRecord CreateStar(TrophySeed seed, int index)
    {
        bool final = seed.Key == FinalTrophyKey;

        // Where the second condition carries the count (a distance while staying clean), the highlight shows it.
        int shown = seed.Goals2[index] > 1 ? seed.Goals2[index] : seed.Goals1[index];
        // The final trophy's goal is 1, which would read "1 ON ALL"; it shows the unit alone.
        // Others get a grouped number: Clean Sheet's first star has goals 1 and 880 and shows "880
        // YARDS", while Coin Collector's last shows "1,200 COINS".
        string highlight = final
            ? seed.Unit
            : shown.ToString("N0", CultureInfo.InvariantCulture) + " " + seed.Unit;
        // A second goal of 1 is a yes-or-no demand, not a count. Slipstream Master asks for it
        // only at gold and diamond, so its bronze text has no suffix. Red Lane Rebel also has 1
        // there, but its condition differs and its ending already names the lane.
        string condEnd = seed.Goals2[index] == 1 && seed.Condition2 == "NoCollision"
            ? seed.CondEnd + " WITHOUT A HIT"
            : seed.CondEnd;
        // Value2 is -1 where the tier makes no second demand, even if Condition2 is named:
        // Slipstream Master's bronze star carries "NoCollision" with -1.
        return new TrophyStarRecord
        {
            // The garage trophy's first star asks for a second car, the others for a fuller garage.
            Condition1 = index > 0 && seed.UpperCondition1 is not null ? seed.UpperCondition1 : seed.Condition1,
            Value1 = seed.Goals1[index],
            Condition2 = seed.Condition2,
            Value2 = seed.Goals2[index],
            CondStrStart = seed.CondStart,
            CondStrHighlight = highlight,
            CondStrEnd = condEnd,
            EarnStrStart = seed.EarnStart,
            EarnStrHighlight = highlight,
            EarnStrEnd = condEnd,
            EarnedHeader = StarTiers[index] + " EARNED!",
            ConditionsHeader = StarTiers[index] + " CHALLENGE",
        };
    }
}
