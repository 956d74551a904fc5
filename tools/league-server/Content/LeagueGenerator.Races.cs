/*
 * Lays out the race calendar of three series from fixed lists of track ids. CreateRaces adds one
 * opener and then calls AddSeason per series, which walks the weeks, skips the off weeks and asks
 * RaceName and StartTime for the name and hour. Race ids come from the length of the shared list,
 * so the order of the calls decides them.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    /// <summary>
    /// Track ids in running order, one race per week that is not off. An id listed twice is a
    /// second visit, which RaceName names differently.
    /// </summary>
    private static readonly int[] CupSchedule =
    [
        1, 16, 4, 6, 7, 10, 5, 12, 2, 18, 9, 3, 13, 11, 17, 8, 15, 19, 14, 20,
        5, 3, 1, 8, 6, 13, 7, 15, 14, 4, 9, 10, 12, 18, 2, 16,
    ];

    private static readonly int[] CrestlineSchedule =
    [
        1, 4, 16, 6, 5, 10, 3, 2, 18, 13, 11, 9, 8, 19, 14, 17, 20, 7, 12, 15,
        3, 5, 4, 10, 13, 9, 14, 18, 12, 16,
    ];

    private static readonly int[] TruckSchedule =
    [
        1, 4, 16, 7, 5, 12, 3, 10, 20, 13, 6, 18, 8, 14, 9, 17, 2, 11, 5, 15, 19, 12, 16,
    ];

    /// <summary>
    /// A 2027 season for each series: the Cup on Sundays, Crestline on Saturdays, the trucks on Fridays,
    /// in league time. Races are listed series by series, each in date order, the Cup first.
    /// </summary>
    private static List<RaceRecord> CreateRaces(List<TrackRecord> tracks)
    {
        var races = new List<RaceRecord>();
        var opener = new DateTime(SeasonYear, 2, 7, 20, 0, 0);
        // Added outside AddSeason, so it does not count as a visit and the first points race at
        // track 1 still gets the major event's name.
        races.Add(new RaceRecord { Id = 1, Name = "Kestrel Bay Clash", TrackId = 1, SeriesId = 1, StartDateTime = opener });

        // Sunday 14 February 2027 opens the points season; off weeks keep the calendar believable.
        AddSeason(races, tracks, 1, CupSchedule, new DateTime(SeasonYear, 2, 14), [11, 23]);
        AddSeason(races, tracks, 2, CrestlineSchedule, new DateTime(SeasonYear, 2, 13), [6, 12, 18, 24]);
        AddSeason(races, tracks, 3, TruckSchedule, new DateTime(SeasonYear, 2, 12), [3, 7, 11, 15, 19, 23, 27, 31]);
        return races;
    }

    private static void AddSeason(
        List<RaceRecord> races, List<TrackRecord> tracks, int seriesId, int[] schedule, DateTime firstDay, int[] offWeeks)
    {
        var visits = new Dictionary<int, int>();
        int week = 0;
        foreach (int trackId in schedule)
        {
            // Off weeks are calendar weeks counted from 0, not race counts. The twelfth Cup race
            // would fall in week 11, which is off, so it moves to week 12, 9 May.
            while (Array.IndexOf(offWeeks, week) >= 0)
            {
                week++;
            }

            // Finds the track by position, so the list has to be in id order from 1 without gaps.
            TrackRecord track = tracks[trackId - 1];
            visits[trackId] = visits.GetValueOrDefault(trackId) + 1;
            DateTime day = firstDay.AddDays(7 * week);
            // The id continues across series: the opener is 1, the Cup 2 to 37, Crestline 38 to 67
            // and the trucks 68 to 90.
            races.Add(new RaceRecord
            {
                Id = races.Count + 1,
                Name = RaceName(track, seriesId, visits[trackId], day),
                TrackId = trackId,
                SeriesId = seriesId,
                StartDateTime = day + StartTime(seriesId, trackId),
            });
            week++;
        }
    }

    private static string RaceName(TrackRecord track, int seriesId, int visit, DateTime day)
    {
        var inv = CultureInfo.InvariantCulture;
        // Reads the miles back from the last word of MajorEvent, so "Harbor Point 300" gives 300;
        // a name that does not end in a whole number throws.
        int miles = int.Parse(track.MajorEvent[(track.MajorEvent.LastIndexOf(' ') + 1)..], inv);
        if (seriesId == 1 && visit == 1)
        {
            return track.MajorEvent;
        }

        // Shorter series run a share of the miles: from 300, Crestline gets 180, rounded to 175,
        // and the trucks 120, rounded to 125.
        int distance = seriesId switch
        {
            1 => miles,
            2 => RoundTo(miles * 0.6, 25),
            _ => RoundTo(miles * 0.4, 25),
        };
        // Only repeat visits carry a season. The Cup's second race at Granite Falls falls on 11
        // July, so it becomes "Granite Falls Fall 266".
        string season = visit == 1 ? "" : day.Month >= 7 ? "Fall " : "Spring ";
        string prefix = seriesId == 3 ? track.ShortName + " Truck " : track.ShortName + " ";
        return prefix + season + distance.ToString(inv);
    }

    /// <summary>
    /// Halves round to the even multiple, so 62.5 with step 25 gives 50; the result is at least one
    /// step, never 0.
    /// </summary>
    private static int RoundTo(double value, int step) => Math.Max(step, (int)Math.Round(value / step) * step);

    /// <summary>
    /// Varies the hour by the track id's remainder by 4: the Cup starts at 19:30 at track 16 and at
    /// 14:00 at track 5. The result is added to a date at midnight.
    /// </summary>
    private static TimeSpan StartTime(int seriesId, int trackId) => (seriesId, trackId % 4) switch
    {
        (1, 0) => new TimeSpan(19, 30, 0),
        (1, 1) => new TimeSpan(14, 0, 0),
        (1, _) => new TimeSpan(15, 30, 0),
        (2, 0) => new TimeSpan(20, 0, 0),
        (2, _) => new TimeSpan(17, 0, 0),
        (_, 1) => new TimeSpan(18, 0, 0),
        _ => new TimeSpan(20, 30, 0),
    };
}
