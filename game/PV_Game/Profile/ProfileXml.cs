using System.Text;
using System.Xml;
using System.Xml.Serialization;

/// <summary>The profile's XML document: what the class library's serializer writes for <see cref="ProfileData"/>.</summary>
public static class ProfileXml
{
    private static XmlSerializer? s_serializer;

    private static XmlSerializer Serializer => s_serializer ??= new XmlSerializer(typeof(ProfileData));

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>The document as text, with everything before the first "&lt;" (the byte-order mark) cut.</summary>
    public static string Serialize(ProfileData data)
    {
        using var ms = new MemoryStream(8 * 1024);
        using (var writer = new StreamWriter(ms, Encoding.UTF8, 4096, leaveOpen: true))
            Serializer.Serialize(writer, data);
        var text = Profile.MemoryStreamToString(ms);
        var start = text.IndexOf('<');
        return start <= 0 ? text : text[start..];
    }

    /// <summary>Parses a document; members it lacks keep their defaults, missing lists are repaired.</summary>
    public static ProfileData Deserialize(string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
        if (Serializer.Deserialize(reader) is not ProfileData data)
            throw new InvalidDataException("The document holds no profile.");
        Repair(data);
        return data;
    }

    /// <summary>Fills in records and lists that a document left out or wrote as nil, so readers need no checks.</summary>
    internal static void Repair(ProfileData d)
    {
        d.total ??= new CommonStats();
        d.survival ??= new SurvivalStats();
        d.survivalBest ??= new SurvivalStats();
        d.playerCars ??= new PlayerCars();
        d.playerCars.cars ??= new PlayerCarTuning?[PlayerCars.MAX_CARS];
        foreach (var car in d.playerCars.cars)
        {
            if (car is null) continue;
            if (car.paint_jobs is null || car.paint_jobs.Length < 4) car.paint_jobs = Resize(car.paint_jobs, 4, true);
            if (car.selected_colors is null || car.selected_colors.Length < 4) car.selected_colors = Resize(car.selected_colors, 4, 0);
        }
        d.playerSetup ??= new PlayerSetup();
        d.playerStat ??= new PlayerStat();
        d.CurrentMissions ??= new MissionXML?[MissionContainer.MAX_MISSIONS];
        if (d.CurrentMissions.Length < MissionContainer.MAX_MISSIONS)
        {
            var m = d.CurrentMissions;
            Array.Resize(ref m, MissionContainer.MAX_MISSIONS);
            d.CurrentMissions = m;
        }
        foreach (var m in d.CurrentMissions)
            if (m is not null) m.stats ??= new CommonStats();
        d.dailyReward ??= new DailyRewardData();
        d.nightRace ??= new NightRaceData();
        d.tutorialData ??= new TutorialData();
        d.tutorialData.successTuningSwipe ??= new List<int>();
    }

    private static T[] Resize<T>(T[]? a, int length, T first)
    {
        var r = new T[length];
        if (a is null) r[0] = first;
        else Array.Copy(a, r, a.Length);
        return r;
    }
}
