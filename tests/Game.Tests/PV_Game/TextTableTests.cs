/*
 * Collects the text keys the arcade uses and checks that they have a text in English and in
 * Hungarian. Keys gathers them from the race controller's hint fields and from the labels of the
 * menu and race panels, and the theory looks each one up in the language it has set. The last test
 * reads one hint as a finished sentence.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game;

/// <summary>Every text the arcade shows goes through its text table, in each of the table's languages.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class TextTableTests
{
    /// <summary>
    /// An iterator, so the scene objects and resources are touched only while a caller enumerates
    /// it; the ArcadeFixture must be live by then.
    /// </summary>
    private static IEnumerable<(string Where, string Key)> Keys()
    {
        // The race's end-of-race hints, as the race controller's scene values name them.
        var logic = new SceneObject("GameLogic");
        // Stays inactive, as just the field values are needed and no race should start.
        logic.SetActive(false);
        var gm = logic.AddComponent<GameMode>();
        // The fields with a trailing underscore hold keys; the property without it, used in the
        // last test, gives the translated texts.
        foreach (var (name, keys) in new[] { ("totaled", gm.totaledHints_), ("out of fuel", gm.outOfFuelHints_), ("disqualified", gm.disqualifiedHints_), ("finished", gm.finishedHints_) })
            foreach (var key in keys) yield return (name + " hint", key);
        // Every label of every panel of the menu's and the races' interfaces.
        foreach (var rootPath in new[] { "PV_Game/Menu/MenuGUI", "PV_Game/UI/Race UI Root" })
        {
            var loader = Resources.Load<SceneObject>(rootPath)!.GetComponent<GuiRootPanelLoader>()!;
            foreach (var entry in loader.panels)
            {
                if (entry.panel is null) continue;
                foreach (var label in entry.panel.GetComponentsInChildren<UILocalize>(true))
                    if (!string.IsNullOrEmpty(label.key)) yield return (entry.panel.Name + "/" + label.SceneObject.Name, label.key);
            }
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Magyar")]
    public void Every_hint_and_label_key_has_its_text(string language)
    {
        using var f = new ArcadeFixture();
        Assert.Contains(language, ArcadeLocalization.Languages);
        ArcadeLocalization.Language = language;
        var missing = new List<string>();
        int count = 0;
        foreach (var (where, key) in Keys())
        {
            count++;
            var text = ArcadeLocalization.Get(key);
            // A text equal to its key counts as untranslated, just like a blank one.
            if (string.IsNullOrWhiteSpace(text) || text == key) missing.Add(where + ": " + key);
        }
        // Without this floor an empty enumeration would pass, since nothing would be reported.
        Assert.True(count > 40, "the panels were read");
        Assert.Empty(missing);
    }

    [Fact]
    public void The_pit_lane_disqualification_hint_reads_as_a_sentence_in_both_languages()
    {
        using var f = new ArcadeFixture();
        var logic = new SceneObject("GameLogic");
        logic.SetActive(false);
        var gm = logic.AddComponent<GameMode>();
        ArcadeLocalization.Language = "English";
        Assert.Equal("Leave the pit lane before its timer runs out.", Assert.Single(gm.disqualifiedHints));
        ArcadeLocalization.Language = "Magyar";
        // The same object now gives the other text, so the hints are looked up when they are read
        // and not kept from the first time.
        Assert.Equal("Hagyd el a boxutcát, mielőtt lejár az idő.", Assert.Single(gm.disqualifiedHints));
    }
}
