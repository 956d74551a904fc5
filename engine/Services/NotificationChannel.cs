namespace Pitvane.Engine;

/// <summary>A channel local notifications are sent on: id, shown name, importance and description.</summary>
public sealed class NotificationChannel
{
    public NotificationChannel(string id, string name, NotificationImportance importance, string description)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        Id = id;
        Name = name ?? string.Empty;
        Importance = importance;
        Description = description ?? string.Empty;
    }

    public string Id { get; }
    public string Name { get; }
    public NotificationImportance Importance { get; }
    public string Description { get; }
}
