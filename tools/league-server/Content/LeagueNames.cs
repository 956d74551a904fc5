/*
 * Holds the fixed lists of names, towns, nicknames and months for the sample league, with no logic
 * of its own. The readonly keyword fixes each array reference but not the elements, so callers
 * must only read them.
 */
namespace Pitvane.LeagueServer.Content;

/// <summary>The invented people and places of the sample league.</summary>
internal static class LeagueNames
{
    /// <summary>
    /// Order matters: LeagueRevision calls drivers 3 and 7 kendra and riley, the third and seventh
    /// entries here. The 38 entries equal the highest driver id it lists.
    /// </summary>
    public static readonly string[] FirstNames =
    [
        "Cody", "Brennan", "Kendra", "Marcus", "Dalton", "Jace", "Riley", "Shane", "Austin", "Colton",
        "Lacey", "Bryce", "Logan", "Wyatt", "Trevor", "Mason", "Travis", "Derek", "Hunter", "Casey",
        "Grant", "Jordan", "Blake", "Dakota", "Reid", "Avery", "Landon", "Brooke", "Parker", "Garrett",
        "Emmett", "Sawyer", "Quinn", "Tanner", "Harper", "Beau", "Maren", "Silas",
    ];

    /// <summary>
    /// Has 38 entries, like FirstNames; one index can read both only while the lengths match.
    /// </summary>
    public static readonly string[] LastNames =
    [
        "Halvorsen", "Pruitt", "Dunmore", "Whitlock", "Ashby", "Tolliver", "Brannigan", "Calloway", "Voss", "Kettering",
        "Lindqvist", "Marchetti", "Oakes", "Prescott", "Sandoval", "Thornbury", "Underhill", "Wexler", "Yardley", "Abernathy",
        "Bostwick", "Carrow", "Delacroix", "Eckhart", "Faulkner", "Gaffney", "Hollis", "Iverson", "Jessup", "Kilgore",
        "Lockridge", "Mercer", "Navarro", "Ostrander", "Pemberton", "Quarles", "Rasmussen", "Stroud",
    ];

    /// <summary>
    /// Also 38 entries, in the "Town, ST" form that ReviseDrivers keeps when it changes a hometown.
    /// </summary>
    public static readonly string[] Hometowns =
    [
        "Mooresville, NC", "Kannapolis, NC", "Hickory, NC", "Bristol, TN", "Knoxville, TN", "Dawsonville, GA",
        "Anniston, AL", "Owensboro, KY", "Emporia, KS", "Tulsa, OK", "Bakersfield, CA", "Fontana, CA",
        "Tucson, AZ", "Las Cruces, NM", "Amarillo, TX", "Waco, TX", "Shreveport, LA", "Hattiesburg, MS",
        "Spartanburg, SC", "Florence, SC", "Roanoke, VA", "Danville, VA", "Wheeling, WV", "Altoona, PA",
        "Erie, PA", "Toledo, OH", "Dayton, OH", "Fort Wayne, IN", "Kokomo, IN", "Peoria, IL",
        "Dubuque, IA", "Lincoln, NE", "Rapid City, SD", "Billings, MT", "Boise, ID", "Spokane, WA",
        "Eugene, OR", "Reno, NV",
    ];

    /// <summary>
    /// Just 16 entries, so an index that runs over the 38 names would go out of range here.
    /// </summary>
    public static readonly string[] Nicknames =
    [
        "The Professor", "Slingshot", "Hot Rod", "Smoke", "The Kid", "Iceman", "Showtime", "Lucky",
        "The Closer", "Flash", "Rowdy", "Captain", "Wheelman", "Mudcat", "The Surgeon", "Bulldog",
    ];

    /// <summary>
    /// Indexed from zero, so month 5 of a DateTime is Months[4], "May".
    /// </summary>
    public static readonly string[] Months =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];
}
