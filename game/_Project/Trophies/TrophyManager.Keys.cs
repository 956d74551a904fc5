using System.Reflection;
using Mireth.Project.Defines;
using Pitvane.Engine;

public sealed partial class TrophyManager
{
    /// <summary>
    /// Once per installation, the states, star flags and dates that the older form kept under the trophy names are
    /// copied to the id keys. A name that is another setting's key is left alone: its value is not a trophy's.
    /// The old keys stay, as they may belong to that other setting.
    /// </summary>
    private void TakeOverNameKeys()
    {
        if (Trophies.Length == 0 || Prefs.HasKey(TrophyKeys.NameKeysTakenOverPref)) return;
        foreach (var t in Trophies)
        {
            var name = t.Name;
            if (string.IsNullOrEmpty(name) || IsOtherSetting(name) || Prefs.HasKey(TrophyKeys.State(t.Id))) continue;
            var store = GameEngine.Current.Prefs;
            if (!store.TryGetInt(name, out var state) || state < 0 || state > 4) continue;
            Prefs.SetInt(TrophyKeys.State(t.Id), state);
            for (int n = 1; n <= 4; n++)
            {
                if (store.TryGetInt(name + n, out var flag) && flag == 1) Prefs.SetInt(TrophyKeys.Star(t.Id, n), 1);
                if (store.TryGetString(name + n + "UnlockDate", out var date)) Prefs.SetString(TrophyKeys.UnlockDate(t.Id, n), date);
            }
            if (store.TryGetInt(name + "Star4", out var final) && final == 1) Prefs.SetInt(TrophyKeys.FinalStar(t.Id), 1);
        }
        Prefs.SetInt(TrophyKeys.NameKeysTakenOverPref, 1);
        Prefs.Save();
    }

    private static HashSet<string>? _otherSettings;

    /// <summary>Keys the app, the garage hand-over and the arcade profile keep in the same store.</summary>
    private static bool IsOtherSetting(string name)
    {
        if (_otherSettings is null)
        {
            var set = new HashSet<string>(StringComparer.Ordinal)
            {
                "xmlData", "xmlDataBackup", "DefaultVehicleNumber", "_rdcp", "_rdclnp", "_rdcrnp", "_rdcncp", "_rdcwcp",
                "OldVehiclesCleared", TopMenuBar.VisitedTrophyRoomPref,
            };
            foreach (var type in new[] { typeof(UserDefines), typeof(TrophyManager) })
                foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                    if (f.IsLiteral && f.GetRawConstantValue() is string s) set.Add(s);
            _otherSettings = set;
        }
        return _otherSettings.Contains(name);
    }
}
