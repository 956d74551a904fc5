using System.Globalization;

/// <summary>
/// Where a trophy's state, star flags and dates live in the preference store. Trophy names come from the
/// downloaded content, so they are not keys: a trophy named like another setting ("xmlData", "__scd-pv") would
/// overwrite it, and trophy "A"'s first star flag "A1" would be the state of a trophy named "A1". The keys are
/// built from the trophy's content id behind a fixed prefix, and the id ends at a separator no number contains.
/// </summary>
public static class TrophyKeys
{
    public const string Prefix = "__trophy:";

    /// <summary>Set once the values of the older name-keyed form have been taken over.</summary>
    public const string NameKeysTakenOverPref = "__trophyKeysTakenOver";

    public static string State(int trophyId) => Prefix + trophyId.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 once star <paramref name="star"/> (1-4) was earned in the ordinary evaluation.</summary>
    public static string Star(int trophyId, int star) => State(trophyId) + ":" + star.ToString(CultureInfo.InvariantCulture);

    /// <summary>The local short date on which star <paramref name="star"/> was earned.</summary>
    public static string UnlockDate(int trophyId, int star) => Star(trophyId, star) + ":UnlockDate";

    /// <summary>1 once the final trophy's diamond was awarded.</summary>
    public static string FinalStar(int trophyId) => State(trophyId) + ":Star4";
}
