/*
 * Tests AnalyticsManager against the host's recorded event and marketing output, then checks the
 * constant tables that hold the analytics names. Create adds the component, optionally with a
 * replaced dependency check; the check reports from another thread, so tests step the host until
 * its result has arrived. What was sent is read back as lines of JSON and compared field by field.
 * The catalogue tests need no analytics component, as they read the constants by reflection.
 */
using System.Text.Json;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Analytics;

[Collection(ContentStoreCollection.Name)]
public sealed class AnalyticsFrontTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Holds a dependency check back until the test sets it, so that the time before initialization
    /// can be tested without a race.
    /// </summary>
    private readonly ManualResetEventSlim _release = new(false);

    public AnalyticsFrontTests()
    {
        CompanionStatics.Reset();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        // Set first, so that a check still waiting on its thread is let go before the host is
        // disposed.
        _release.Set();
        _host.Dispose();
        CompanionStatics.Reset();
    }

    private AnalyticsManager Create(Func<AnalyticsDependencyStatus>? check = null)
    {
        // Must be in place before the component is added, so that the check it starts uses the
        // override. With null the engine's own check stays.
        if (check is not null) _host.Engine.EventAnalytics.DependencyCheckOverride = check;
        return new SceneObject("Analytics").AddComponent<AnalyticsManager>();
    }

    /// <summary>
    /// The documents are not disposed, because a RootElement can no longer be read once its
    /// document is.
    /// </summary>
    private static JsonElement[] Lines(string[] lines) => lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    [Fact]
    public void Events_before_the_check_passes_are_dropped_with_a_warning_and_never_sent()
    {
        var front = Create(() =>
        {
            // The time limit keeps a failed test from blocking this thread for good.
            _release.Wait(TimeSpan.FromSeconds(30));
            return AnalyticsDependencyStatus.Available;
        });

        // The check is still held back here, so the front is not initialized and drops the event.
        front.LogEvent("Landing", "General", "RaceDay");

        var warnings = _host.Messages.Where(m => m.Level == LogLevel.Warning && m.Message.StartsWith("[AnalyticsManager]")).ToArray();
        var warning = Assert.Single(warnings);
        Assert.Contains("LogEvent", warning.Message);
        Assert.Contains("not initialized", warning.Message);

        _release.Set();
        Assert.True(_host.StepUntil(() => front.EventAnalyticsInitialized, TimeSpan.FromSeconds(30)));
        Assert.Equal(AnalyticsDependencyStatus.Available, front.DependencyStatus);
        // Still empty after initialization: the early event was not queued for later sending.
        Assert.Empty(_host.Engine.EventAnalytics.ReadRecorded());

        front.LogEvent("Landing", "General", "Terms");
        front.LogEvent("TrophyRoomZoom", "RaceDayButtonSelected", 1L);
        var sent = Lines(_host.Engine.EventAnalytics.ReadRecorded());
        Assert.Equal(2, sent.Length);
        Assert.Equal("Landing", sent[0].GetProperty("event").GetString());
        Assert.Equal("Terms", sent[0].GetProperty("params").GetProperty("General").GetString());
        // A long is sent as a JSON number, not as text.
        Assert.Equal(1L, sent[1].GetProperty("params").GetProperty("RaceDayButtonSelected").GetInt64());
    }

    [Fact]
    public void A_failed_check_logs_once_and_keeps_events_off()
    {
        var front = Create(() => AnalyticsDependencyStatus.UnavailableMissing);

        Assert.True(_host.StepUntil(() => _host.Logged("Could not resolve all event analytics dependencies"), TimeSpan.FromSeconds(30)));
        // Three more frames would show an error that is logged again on every frame; Assert.Single
        // below allows just one.
        _host.Step(3);
        front.LogEvent("Videos", "Gallery", "x");

        Assert.False(front.EventAnalyticsInitialized);
        Assert.Equal(AnalyticsDependencyStatus.UnavailableMissing, front.DependencyStatus);
        Assert.Single(_host.Messages, m => m.Level == LogLevel.Error && m.Message.Contains("UnavailableMissing"));
        Assert.Empty(_host.Engine.EventAnalytics.ReadRecorded());
    }

    [Fact]
    public void The_check_reports_on_another_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId, reportedOn = -1;
        var front = Create(() =>
        {
            reportedOn = Environment.CurrentManagedThreadId;
            return AnalyticsDependencyStatus.Available;
        });

        // Waiting for the initialized flag makes sure that the check has run and reportedOn has
        // been written before it is compared.
        Assert.True(_host.StepUntil(() => front.EventAnalyticsInitialized, TimeSpan.FromSeconds(30)));
        Assert.NotEqual(mainThread, reportedOn);
    }

    /// <summary>
    /// The later component gives way and takes its whole object with it, so anything else placed on
    /// that object would be lost too. The step is needed because the destroy is carried out at the
    /// frame's end.
    /// </summary>
    [Fact]
    public void A_second_front_destroys_its_own_object_and_the_first_stays()
    {
        var first = Create();
        var copy = new SceneObject("Analytics (scene copy)");
        copy.AddComponent<AnalyticsManager>();
        _host.Step();

        Assert.Same(first, AnalyticsManager.GetInstance());
        Assert.False(copy.IsAlive());
        Assert.True(first.SceneObject.IsAlive());
    }

    [Fact]
    public void Screen_states_carry_context_data_only_when_a_parameter_is_given()
    {
        var front = Create();
        _host.Step();

        front.TrackState("Landing", "", "");
        front.TrackState("RaceDay", "car", "");
        front.TrackState("TrophyRoom", "key", "value");

        // The same record also holds life cycle entries, so it is filtered by kind before
        // counting.
        var states = Lines(_host.Engine.MarketingAnalytics.ReadRecorded()).Where(e => e.GetProperty("kind").GetString() == "state").ToArray();
        Assert.Equal(3, states.Length);
        Assert.Equal("Landing", states[0].GetProperty("state").GetString());
        Assert.False(states[0].TryGetProperty("data", out _));
        // A lone "car" becomes the value under the fixed name cdataKey, whereas "key" and "value"
        // together give {"key":"value"}.
        Assert.Equal("car", states[1].GetProperty("data").GetProperty("cdataKey").GetString());
        Assert.Equal("value", states[2].GetProperty("data").GetProperty("key").GetString());
        Assert.False(_host.Engine.MarketingAnalytics.DebugLogging);
    }

    /// <summary>
    /// Pausing the app and disabling the component both record "pause", and resuming records
    /// "start" again. With the start made on creation that gives four entries. No frame is stepped
    /// in between, so the changes take effect within the calls.
    /// </summary>
    [Fact]
    public void Life_cycle_collection_follows_enable_disable_and_pause()
    {
        var front = Create();
        var marketing = _host.Engine.MarketingAnalytics;
        Assert.True(marketing.IsCollectingLifecycleData);

        _host.Engine.SetPaused(true);
        Assert.False(marketing.IsCollectingLifecycleData);
        _host.Engine.SetPaused(false);
        Assert.True(marketing.IsCollectingLifecycleData);
        front.Enabled = false;
        Assert.False(marketing.IsCollectingLifecycleData);

        var actions = Lines(marketing.ReadRecorded()).Where(e => e.GetProperty("kind").GetString() == "lifecycle")
            .Select(e => e.GetProperty("action").GetString()).ToArray();
        Assert.Equal(new[] { "start", "pause", "start", "pause" }, actions);
    }

    /// <summary>
    /// One row for each constant class, with its names parted by single spaces. A piece of text
    /// that is continued must end in a space, or two names would run together as one. A new
    /// constant has to be added here and to the counts of the value test below.
    /// </summary>
    public static TheoryData<Type, string> Catalogue => new()
    {
        { typeof(Mireth.Project.Defines.AnalyticsConstants.Screens),
            "FTUX_Welcome FTUX_FavoriteDriver FTUX_Customizer Landing MainMenu Customizer MyGarage FeaturedDriver FeaturedTrack "
            + "RaceSchedule RaceDay VideoGallery TrophyRoom TrophyRoomZoomed Terms Privacy" },
        { typeof(Mireth.Project.Defines.AnalyticsConstants.Events),
            "FTUXDriver Driver Landing MenuData TrophyAchievement TrophyRoom TrophyRoomZoom Videos RaceSchedule Track "
            + "CarCustomizerMenu FTUXCarCustomizerMenu CarCustomizer FTUXCarCustomizer" },
        { typeof(Mireth.Project.Defines.AnalyticsConstants.Parameters),
            "FavoriteDriver FeaturedDriverDetails SeriesFilter FromTo Video General Garage UnlockedTrophyStar AllTrophyStarsUnlocked "
            + "FactSelected RaceDayButtonSelected Gallery FeaturedTrack VehicleColorSectionClicked SchemeSectionClicked "
            + "DecalSectionClicked NumberSectionClicked WheelColorSectionClicked VehicleColor Scheme SchemeColors Decal DecalColors "
            + "Number NumberColor Model WheelColor ModelSelected CustomizationCompleted" },
        { typeof(Mireth.Project.Defines.AnalyticsConstants.ParameterValues),
            "ColonSeperator RaceSchedule RaceDay TrophyRoom Terms Privacy DeleteVehicle EditVehicle NewVehicle SavetoDevice_SaveYes "
            + "SavetoDevice_SaveNo SetDefault RaceThisCar PreviousVehicle NextVehicle Color1 Color2" },
    };

    // The names are what reaches the analytics back end: a misspelt name with a matching value would pass the count check.
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void The_catalogue_holds_exactly_the_known_names(Type table, string names)
    {
        // IsLiteral keeps only const fields. Both sides are sorted by ordinal, so declaration
        // order does not matter, but a missing, extra or misspelt name fails.
        var declared = table.GetFields().Where(f => f.IsLiteral).Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(names.Split(' ').OrderBy(n => n, StringComparer.Ordinal), declared);
    }

    [Theory]
    [InlineData(typeof(Mireth.Project.Defines.AnalyticsConstants.Screens), 16)]
    [InlineData(typeof(Mireth.Project.Defines.AnalyticsConstants.Events), 14)]
    [InlineData(typeof(Mireth.Project.Defines.AnalyticsConstants.Parameters), 29)]
    [InlineData(typeof(Mireth.Project.Defines.AnalyticsConstants.ParameterValues), 17)]
    public void The_catalogue_values_are_their_names_but_for_the_three_separators(Type table, int count)
    {
        var fields = table.GetFields().Where(f => f.IsLiteral).ToArray();
        Assert.Equal(count, fields.Length);
        // The exceptions are pieces for building longer texts, so their spaces count: Color2
        // starts with one, Color1 does not. Any other constant must equal its own name, as Landing
        // is "Landing".
        var separators = new Dictionary<string, string> { ["ColonSeperator"] = " : ", ["Color1"] = "Color1: ", ["Color2"] = " Color2: " };
        foreach (var f in fields)
            Assert.Equal(separators.TryGetValue(f.Name, out var v) ? v : f.Name, (string)f.GetRawConstantValue()!);
    }
}
