public sealed partial class ThemeSwitcher
{
    /// <summary>The reflection map of one theme, by resource path.</summary>
    [Serializable]
    public sealed class Entry
    {
        public Theme theme;
        public string resource = "";
    }
}
