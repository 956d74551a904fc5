/*
 * Supplies the English texts as a locale data object made of three string maps. Only the first map
 * is filled, from the Strings table; the other two are built from empty arrays, so they exist but
 * hold no entries.
 */
using Mireth.Tolvane.Localization;
using Pitvane.Engine;
using Entry = Mireth.Tolvane.Localization.LocaleStringMap.LocaleDataEntry;

namespace Mireth.Project.Resources.Locales;

/// <summary>The "en-us" locale data: the companion's texts by lower-case key. Grows as screens arrive.</summary>
[ResourceBuilder("Locales/en-us/data")]
public static class EnUsLocaleData
{
    public static object Build() => new LocaleDataObject(
        new LocaleStringMap(Strings),
        new LocaleStringMap(Array.Empty<Entry>()),
        new LocaleStringMap(Array.Empty<Entry>()));

    /// <summary>
    /// Month and weekday keys end in a zero-based number. DateTime.Month starts at 1, so March (3)
    /// belongs to "month_2", while the weekday numbers match System.DayOfWeek, where Sunday is 0.
    /// Keys are lower case and unique, and a new entry has to keep to that.
    /// </summary>
    private static readonly Entry[] Strings =
    {
        new("key", "Key"),
        new("month_0", "JANUARY"),
        new("month_1", "FEBRUARY"),
        new("month_2", "MARCH"),
        new("month_3", "APRIL"),
        new("month_4", "MAY"),
        new("month_5", "JUNE"),
        new("month_6", "JULY"),
        new("month_7", "AUGUST"),
        new("month_8", "SEPTEMBER"),
        new("month_9", "OCTOBER"),
        new("month_10", "NOVEMBER"),
        new("month_11", "DECEMBER"),
        new("dayofweek_0", "SUNDAY"),
        new("dayofweek_1", "MONDAY"),
        new("dayofweek_2", "TUESDAY"),
        new("dayofweek_3", "WEDNESDAY"),
        new("dayofweek_4", "THURSDAY"),
        new("dayofweek_5", "FRIDAY"),
        new("dayofweek_6", "SATURDAY"),
        new("nextracedate", "NEXT RACE"),
        new("days", "DAYS"),
        new("hours", "HRS"),
        new("minutes", "MINS"),
        new("seconds", "SECS"),
        new("nonextrace", "NO UPCOMING RACE"),
        new("favoritedriver_none", "NO DRIVER CHOSEN"),
        new("favoritedriver_gone", "NO LONGER RACING"),
        new("favoritedriver_pick", "PICK ONE"),
    };
}
