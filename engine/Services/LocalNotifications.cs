/*
 * Keeps notification channels and scheduled notifications in memory and mirrors both to one JSON
 * file. The constructor loads that file; from then on RegisterChannel, Schedule and CancelAll each
 * change the collections and rewrite the whole file through Save, under one lock. A channel has to
 * be registered, or loaded from the file, before Schedule accepts its id. File errors are logged
 * rather than thrown, so memory stays the working copy even when the disk can't be read or
 * written.
 */
using System.Globalization;
using System.Text.Json;

namespace Pitvane.Engine;

/// <summary>
/// The desktop's stand-in for the phone's local notifications: channels and scheduled notifications are kept in
/// "notifications.json" in the data folder (so they outlive the process, as the platform's would) and every change
/// is logged. Nothing pops up on the desktop; the file is what a notification daemon would read.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// Whole seconds and no zone: a fire time of 09:30:15.750 is saved as 09:30:15 and has lost its
    /// fraction after a restart. Save and Load share this format because ParseExact accepts nothing
    /// else.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly EngineLog _log;
    /// <summary>
    /// Guards the channels, the list and the next id. Save takes no lock itself, so its callers
    /// must already hold this one.
    /// </summary>
    private readonly object _gate = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in scheduling order, which the file preserves. A passed fire time removes nothing here;
    /// entries leave through CancelAll, or when Load discards a damaged file.
    /// </summary>
    private readonly List<LocalNotification> _scheduled = new();
    private int _nextId = 1;

    internal LocalNotifications(string dataPath, EngineLog log)
    {
        _log = log;
        FilePath = Path.Combine(dataPath, FileName);
        // Runs without the lock, since no other thread can hold this object before the constructor
        // returns.
        Load();
    }

    public string FilePath { get; }

    /// <summary>The notifications waiting to fire, in the order they were scheduled.</summary>
    public IReadOnlyList<LocalNotification> Scheduled
    {
        // The copy lets a caller enumerate while another thread schedules or cancels; it doesn't
        // follow later changes.
        get { lock (_gate) return _scheduled.ToArray(); }
    }

    public NotificationChannel? GetChannel(string id)
    {
        lock (_gate) return _channels.TryGetValue(id, out var c) ? c : null;
    }

    /// <summary>Registers a channel, or updates the one with the same id.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (_gate)
        {
            // Notifications already scheduled refer to the channel by id, so they stay valid when
            // it is replaced.
            _channels[channel.Id] = channel;
            Save();
        }
    }

    /// <summary>Schedules a notification on a registered channel; its id, or -1 when the channel is unknown.</summary>
    public int Schedule(string channelId, string title, string text, DateTime fireTime)
    {
        ArgumentNullException.ThrowIfNull(channelId);
        lock (_gate)
        {
            // Checked before an id is taken, so a refused call leaves no gap in the numbering and
            // writes no file.
            if (!_channels.ContainsKey(channelId))
            {
                _log.Write(LogLevel.Warning, $"[Notifications] channel '{channelId}' is not registered; '{title}' was not scheduled.");
                return -1;
            }
            var n = new LocalNotification(_nextId++, channelId, title, text, fireTime);
            _scheduled.Add(n);
            Save();
            _log.Write(LogLevel.Info, $"[Notifications] scheduled #{n.Id} '{n.Title}' for {n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture)}: {n.Text}");
            return n.Id;
        }
    }

    /// <summary>Cancels every scheduled and shown notification of the app.</summary>
    public void CancelAll()
    {
        lock (_gate)
        {
            var count = _scheduled.Count;
            // Channels stay registered and numbering goes on in this process. The next id isn't
            // saved, so a restart after this begins at 1 again.
            _scheduled.Clear();
            Save();
            _log.Write(LogLevel.Info, $"[Notifications] cancelled all ({count}).");
        }
    }

    private void Load()
    {
        string text;
        try
        {
            // No file is the normal first start: empty collections and no warning.
            if (!File.Exists(FilePath)) return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"[Notifications] cannot read {FilePath}: {e.Message}");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.TryGetProperty("channels", out var channels) && channels.ValueKind == JsonValueKind.Array)
            {
                foreach (var c in channels.EnumerateArray())
                {
                    var id = c.GetProperty("id").GetString();
                    // Skipped here because the channel's constructor throws ArgumentException on
                    // an empty id, which the catch below doesn't cover.
                    if (string.IsNullOrEmpty(id)) continue;
                    _channels[id] = new NotificationChannel(id, c.GetProperty("name").GetString() ?? string.Empty,
                        (NotificationImportance)c.GetProperty("importance").GetInt32(), c.GetProperty("description").GetString() ?? string.Empty);
                }
            }
            if (root.TryGetProperty("scheduled", out var scheduled) && scheduled.ValueKind == JsonValueKind.Array)
            {
                foreach (var s in scheduled.EnumerateArray())
                {
                    var n = new LocalNotification(s.GetProperty("id").GetInt32(), s.GetProperty("channel").GetString() ?? string.Empty,
                        s.GetProperty("title").GetString() ?? string.Empty, s.GetProperty("text").GetString() ?? string.Empty,
                        DateTime.ParseExact(s.GetProperty("fireTime").GetString() ?? string.Empty, TimeFormat, CultureInfo.InvariantCulture));
                    _scheduled.Add(n);
                    // Keeps new ids clear of loaded ones in whatever order they appear: after ids
                    // 7 and 3 the next is 8.
                    if (n.Id >= _nextId) _nextId = n.Id + 1;
                }
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A damaged file only loses reminders; the next schedule writes a whole one again.
            _log.Write(LogLevel.Warning, $"[Notifications] {FilePath} is damaged and was ignored: {e.Message}");
            // The failure may come halfway through, so entries already read are dropped too
            // instead of keeping part of a file.
            _channels.Clear();
            _scheduled.Clear();
        }
    }

    private void Save()
    {
        try
        {
            var buffer = new MemoryStream();
            // The writer must be disposed before the buffer is read, because that flushes its last
            // bytes into the stream.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartArray("channels");
                foreach (var c in _channels.Values)
                {
                    w.WriteStartObject();
                    w.WriteString("id", c.Id);
                    w.WriteString("name", c.Name);
                    w.WriteNumber("importance", (int)c.Importance);
                    w.WriteString("description", c.Description);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("scheduled");
                foreach (var n in _scheduled)
                {
                    w.WriteStartObject();
                    w.WriteNumber("id", n.Id);
                    w.WriteString("channel", n.ChannelId);
                    w.WriteString("title", n.Title);
                    w.WriteString("text", n.Text);
                    w.WriteString("fireTime", n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            // A failed write (a full disk) leaves the old file and no temporary behind.
            SafeFile.WriteAllBytes(FilePath, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory and the caller isn't told; the next Save that succeeds
            // writes it, as each one writes the full state.
            _log.Write(LogLevel.Error, $"[Notifications] cannot write {FilePath}: {StorageFailure.Describe(e, FilePath)}");
        }
    }
}
