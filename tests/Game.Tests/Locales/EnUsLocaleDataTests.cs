/*
 * Registers the assembly that holds EnUsLocaleData with a headless engine, loads the locale by its
 * resource path and checks its keys, texts and asset lists.
 */
using Mireth.Project.Resources.Locales;
using Mireth.Tolvane.Localization;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Locales;

public sealed class EnUsLocaleDataTests
{
    [Fact]
    public void The_packaged_locale_registers_under_its_path_with_lower_case_keys()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterAssembly(typeof(EnUsLocaleData).Assembly);

        var data = host.Engine.Resources.Load<LocaleDataObject>("Locales/en-us/data");

        Assert.NotNull(data);
        var strings = data.Strings!;
        // The key doubles as the assertion's message, so a failure names the one that is missing.
        foreach (var key in new[] { "key", "nextracedate", "days", "hours", "minutes", "seconds" })
            Assert.True(strings.Contains(key), key);
        // Both series count from zero: month_0 to month_11 and dayofweek_0 to dayofweek_6 must
        // each have a text.
        for (int i = 0; i < 12; i++) Assert.False(string.IsNullOrEmpty(strings.Get("month_" + i)));
        for (int i = 0; i < 7; i++) Assert.False(string.IsNullOrEmpty(strings.Get("dayofweek_" + i)));
        foreach (var entry in strings.Entries) Assert.Equal(entry.key.ToLowerInvariant(), entry.key);
        Assert.Equal(strings.Entries.Count, strings.Count); // no key listed twice
        Assert.NotNull(data.Images);
        Assert.NotNull(data.Audio);
    }
}
