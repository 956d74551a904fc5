/*
 * Gives callers one compile-time spelling for the month, weekday and time-unit text keys, so a
 * mistyped key fails the build instead of a lookup at run time.
 */
namespace Mireth.Localization.Generated;

/// <summary>Key names of the companion's locale texts (all lower case).</summary>
public static class LocaleStringNames
{
    public const string KEY = "key";
    /// <summary>
    /// Suffixes run from 0 to 11, so a 1-based number such as DateTime.Month must lose 1 before it
    /// is matched to a key.
    /// </summary>
    public const string MONTH_0 = "month_0";
    public const string MONTH_1 = "month_1";
    public const string MONTH_2 = "month_2";
    public const string MONTH_3 = "month_3";
    public const string MONTH_4 = "month_4";
    public const string MONTH_5 = "month_5";
    public const string MONTH_6 = "month_6";
    public const string MONTH_7 = "month_7";
    public const string MONTH_8 = "month_8";
    public const string MONTH_9 = "month_9";
    public const string MONTH_10 = "month_10";
    public const string MONTH_11 = "month_11";
    /// <summary>
    /// Seven suffixes, 0 to 6, the same range as the numeric values of DayOfWeek.
    /// </summary>
    public const string DAYOFWEEK_0 = "dayofweek_0";
    public const string DAYOFWEEK_1 = "dayofweek_1";
    public const string DAYOFWEEK_2 = "dayofweek_2";
    public const string DAYOFWEEK_3 = "dayofweek_3";
    public const string DAYOFWEEK_4 = "dayofweek_4";
    public const string DAYOFWEEK_5 = "dayofweek_5";
    public const string DAYOFWEEK_6 = "dayofweek_6";
    public const string NEXTRACEDATE = "nextracedate";
    public const string DAYS = "days";
    public const string HOURS = "hours";
    public const string MINUTES = "minutes";
    public const string SECONDS = "seconds";
}
