namespace Pitvane.Engine;

/// <summary>One scheduled local notification: title, text and fire time in local wall-clock time.</summary>
public sealed class LocalNotification
{
    public LocalNotification(int id, string channelId, string title, string text, DateTime fireTime)
    {
        Id = id;
        ChannelId = channelId;
        Title = title ?? string.Empty;
        Text = text ?? string.Empty;
        FireTime = DateTime.SpecifyKind(fireTime, DateTimeKind.Unspecified);
    }

    public int Id { get; }
    public string ChannelId { get; }
    public string Title { get; }
    public string Text { get; }

    /// <summary>Local date and time it fires at (no zone: it follows the device's clock, as phones do).</summary>
    public DateTime FireTime { get; }
}
