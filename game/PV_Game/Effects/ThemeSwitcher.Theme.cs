public sealed partial class ThemeSwitcher
{
    /// <summary>
    /// Switch picks the value from its night flag; SwitchTheme matches entries by it.
    /// </summary>
    public enum Theme
    {
        Day = 0,
        Night = 1,
    }
}
