namespace Pitvane.Engine;

/// <summary>How strongly a notification channel interrupts the user.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
