using System.Collections;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>
/// The boot's reminder step: creating it cancels every pending reminder; running it schedules nine new ones,
/// one a week at 16:00 local time, each with another of the nine texts in random order.
/// </summary>
public sealed class NotificationFlowStep : FlowStep
{
    public const string NOTIFICATION_TITLE = "PITVANE";
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";

    private readonly string[] _messages;
    private readonly int _frequency;
#pragma warning disable CS0414 // kept for the iOS path, which the desktop has not
    private bool _iosNotifitcationAuthorizationGranted;
#pragma warning restore CS0414

    /// <summary>The local clock and time zone the reminders are scheduled by (tests fix both).</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The shuffle's random source (tests seed it).</summary>
    internal static Random Random { get; set; } = Random.Shared;

    /// <summary>Where the scheduling routine runs: the app root, which survives scene loads.</summary>
    internal static Func<Behaviour> RoutineHost { get; set; } = DefaultRoutineHost;

    internal static Behaviour DefaultRoutineHost() => GameController.Instance;

    public NotificationFlowStep()
    {
        GameEngine.Current.Notifications.CancelAll();
        _messages = new[]
        {
            "Drivers, start your engines! There\u2019s new stuff on Pitvane.",
            "Pit stop! Check out what\u2019s new on Pitvane.",
            "Let\u2019s go racing on Pitvane!",
            "Drivers, start your engines and head on over to Pitvane!",
            "Green flag is out - load up Pitvane and get your race on!",
            "Rev those engines and build your trophy collection on Pitvane!",
            "Check out the new trophy hardware on Pitvane!",
            "Victory lane is calling your name on Pitvane!",
            "Load up a new car and take a few turns around the track on Pitvane!",
        };
        _frequency = 7;
        _iosNotifitcationAuthorizationGranted = false;
    }

    internal IReadOnlyList<string> Messages => _messages;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        RoutineHost().StartRoutine(ScheduleRoutine());
    }

    public void ScheduleNotificationAndroid(string titleText, string bodyText, DateTime fireTime)
    {
        var notifications = GameEngine.Current.Notifications;
        notifications.RegisterChannel(new NotificationChannel(ChannelId, ChannelName, NotificationImportance.High, ChannelDescription));
        notifications.Schedule(ChannelId, titleText, bodyText, fireTime);
    }

    public void ScheduleNotificationIOS(string titleText, string bodyText, DateTime fireTime) { }

    public IEnumerator RequestAuthorization()
    {
        yield return null;
    }

    /// <summary>Shuffles in place: each position takes a uniform pick from itself to the end.</summary>
    public List<string> Shuffle(List<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            int j = Random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private IEnumerator ScheduleRoutine()
    {
        yield return null;
        var messages = new List<string>(_messages);
        // Calendar days on the local wall clock: 16:00 stays 16:00 across a daylight-saving change.
        var fireTime = Clock.GetLocalNow().DateTime.Date.AddHours(16);
        Shuffle(messages);
        foreach (var message in messages)
        {
            fireTime = fireTime.AddDays(_frequency);
            ScheduleNotificationAndroid(NOTIFICATION_TITLE, message, fireTime);
        }
        messages.Clear();
        MarkAsCompleted();
    }
}
