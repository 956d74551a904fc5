/*
 * Builds the fact categories from two static tables, the category names and the texts, which are
 * matched by position. CreateFunFacts walks both with one index and derives category ids, fact ids
 * and timestamps from it. It takes no random generator, so the content depends only on the tables
 * and their order.
 */
namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    /// <summary>The five categories of the trophy room's fact buttons, by the names the room asks for.</summary>
    public static readonly string[] FunFactCategories = ["jack", "helmet", "tire", "shelf-trophy", "track"];

    /// <summary>
    /// Row n holds the texts for FunFactCategories[n], so both tables have to be reordered
    /// together. A category without a row would fail with an index error, while a surplus row would
    /// be ignored, because the loop runs over the names.
    /// </summary>
    private static readonly string[][] FunFactTexts =
    [
        [
            "A pit crew jack weighs about 20 pounds and lifts one side of the car in a single pump and a half.",
            "Jackmen are often the fastest sprinters on a crew: they run around the car twice per stop.",
            "A good jack drop is the signal for the driver to go.",
            "Crews practise stops on a replica pit box at their shop every weekday.",
            "The rear tire changer and the jackman time their moves to a tenth of a second.",
            "Jacks are made of aluminium and titanium to save weight.",
        ],
        [
            "Every helmet is fitted to its driver's head with a foam liner moulded to shape.",
            "A driver's helmet can carry a cooling hose that blows fresh air inside.",
            "Helmet paint schemes often change for a special race of the season.",
            "Visors carry tear-offs: thin layers that the driver peels off when they get dirty.",
            "A helmet with its head-and-neck restraint weighs under four pounds.",
            "Some drivers wear the same design from their go-kart days.",
        ],
        [
            "Race tires have no tread: the smooth slicks put more rubber on the track.",
            "Tires are filled with nitrogen because it expands less than air when it heats up.",
            "A team may use up to a dozen sets of tires on a race weekend.",
            "Tire temperatures can pass 250°F on a long green-flag run.",
            "Each tire carries a barcode so the league knows which car used it.",
            "Left-side tires are softer than right-side tires at most ovals.",
        ],
        [
            "The Kestrel Bay 500 winner's trophy stands almost four feet tall.",
            "Some tracks hand out a live lobster or a guitar instead of a cup.",
            "Drivers keep their trophies in a case at the race shop for the crew to see.",
            "The season champion's trophy is engraved with every past champion's name.",
            "Grandfather-clock trophies are given at one short track.",
            "The youngest winner in league history was 19 years old.",
        ],
        [
            "Kestrel Bay's banking is so steep that it is hard to walk up it.",
            "Granite Falls is only half a mile long, yet it seats more fans than most stadiums.",
            "The Riverside Bend street circuit is built on city streets every summer.",
            "Cedar Glen's paperclip shape makes braking into the turns the key to a good lap.",
            "Ironwood Park has a 133-foot climb into turn one.",
            "Northgate's three turns each have a different banking.",
        ],
    ];

    /// <summary>
    /// Returns new lists and records on each call, so a caller may edit one result without touching
    /// the static tables or another result.
    /// </summary>
    private static List<FunFactCategoryRecord> CreateFunFacts()
    {
        var categories = new List<FunFactCategoryRecord>(FunFactCategories.Length);
        for (int c = 0; c < FunFactCategories.Length; c++)
        {
            // Ids start at 1 and follow the table position, so inserting a category in the middle
            // renumbers those after it, along with their picture paths and fact ids. Appending
            // leaves existing ids alone.
            int id = c + 1;
            var facts = new List<FactRecord>(FunFactTexts[c].Length);
            for (int i = 0; i < FunFactTexts[c].Length; i++)
            {
                // Gives each category a block of a hundred ids: the first tire text (category 3)
                // is 301 and its sixth 306. A 101st text there would get 401, which belongs to the
                // first shelf-trophy text.
                facts.Add(new FactRecord(id * 100 + i + 1, FunFactTexts[c][i]));
            }

            // The offsets 60 to 64 lie past those passed for drivers (up to 37), tracks (up to 27)
            // and trophies (up to 54).
            categories.Add(new FunFactCategoryRecord
            {
                Id = id,
                Category = FunFactCategories[c],
                Facts = facts,
                LastUpdated = FirstPublishTime(60 + c),
            });
        }

        return categories;
    }
}
