namespace Pitvane.Engine;

public sealed partial class GameEngine
{
    private LocalNotifications? _notifications;
    private EventAnalyticsService? _eventAnalytics;
    private MarketingAnalyticsService? _marketingAnalytics;
    private DeviceInfo? _device;
    private ScreenState? _screen;
    private Gallery? _gallery;
    private IWebBrowser? _browser;

    /// <summary>Local notifications kept in the data folder; made on first use.</summary>
    public LocalNotifications Notifications => _notifications ??= new LocalNotifications(DataPath, Log);

    public EventAnalyticsService EventAnalytics => _eventAnalytics ??= new EventAnalyticsService(DataPath, Log);

    public MarketingAnalyticsService MarketingAnalytics => _marketingAnalytics ??= new MarketingAnalyticsService(DataPath, Log);

    public DeviceInfo Device => _device ??= new DeviceInfo();

    public ScreenState Screen => _screen ??= new ScreenState();

    /// <summary>The picture gallery (the user's Pictures folder); made on first use.</summary>
    public Gallery Gallery => _gallery ??= new Gallery(Settings, Log);

    /// <summary>Where web views open their pages; none on a headless host until one is set.</summary>
    public IWebBrowser Browser { get => _browser ??= new NoWebBrowser(); set => _browser = value; }
}
