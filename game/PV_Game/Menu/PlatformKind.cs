/// <summary>
/// Whether the arcade menu runs its TV-box variant. The platform kind resolves to the phone kind on the desktop,
/// so this stays false unless a test asks for the TV layout.
/// </summary>
public static class PlatformKind
{
    public static bool IsTv { get; set; }
}
