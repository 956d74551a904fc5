/*
 * Checks that ProfileXml turns a ProfileData into XML text and back. One test compares a full
 * profile with golden text in both directions; the others feed in partial documents, awkward
 * floats and broken input. Together they fix what a reader may rely on: missing content keeps its
 * default, unknown content is skipped, and a document that is no profile throws instead of giving
 * an empty profile.
 */
namespace Pitvane.Game.Tests.PV_Game;

public sealed class ProfileXmlTests
{
    /// <summary>
    /// Line endings in the golden text depend on how its source was saved, so both sides are
    /// brought to a bare \n before comparing.
    /// </summary>
    private static string Lf(string s) => s.Replace("\r\n", "\n");

    [Fact]
    public void A_full_profile_writes_the_golden_document_and_reads_back_to_it()
    {
        var xml = ProfileXml.Serialize(TestProfiles.Full());
        Assert.Equal(Lf(GoldenProfile.Xml), Lf(xml));
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml); // no byte-order mark before it

        var back = ProfileXml.Deserialize(GoldenProfile.Xml);
        // Writing the read profile out again compares it as a whole: a saved value lost in reading
        // would show up as a difference in the text.
        Assert.Equal(Lf(GoldenProfile.Xml), Lf(ProfileXml.Serialize(back)));
        Assert.Equal(15000.5f, back.total.coins);
        Assert.Equal(0f, back.survival.bonus); // never saved
        Assert.Equal(new[] { 0, 3, 7, 1 }, back.playerCars.cars![1]!.selected_colors);
        Assert.Equal(155f, back.playerCars.cars[1]!.tuned!.topSpeed);
        Assert.Null(back.playerCars.cars[0]!.stock);
        // The time is stored as the long that DateTime.FromBinary unpacks. DateTime equality
        // compares ticks only, so the kind isn't checked here.
        Assert.Equal(new DateTime(2024, 5, 13, 23, 0, 0), DateTime.FromBinary(back.nightRace.lastRaceCompletedTime));
    }

    [Fact]
    public void Reading_keeps_defaults_for_what_is_missing_ignores_unknown_content_and_sizes_lists_from_the_document()
    {
        const string xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <profile xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" playerLevel="4" futureField="x">
              <somethingNew a="1"><deep /></somethingNew>
              <playerCars selectedCarID="11">
                <playerCars>
                  <PlayerCarTuning carID="11" carName="Camaro" />
                  <PlayerCarTuning carID="21" />
                </playerCars>
              </playerCars>
              <CurrentMissons xsi:nil="true" />
              <tutorialData><SuccessTuningSwipe xsi:nil="true" /></tutorialData>
            </profile>
            """;
        var d = ProfileXml.Deserialize(xml);
        Assert.Equal(4, d.playerLevel);
        Assert.Equal("Player", d.playerAlias);
        Assert.Equal(1f, d.playerSetup.music_volume);
        Assert.Equal(2, d.playerSetup.swipe_control);
        Assert.Equal(-1, d.nightRace.selectedCar);
        Assert.True(d.tutorialData.levelUp);
        Assert.Equal(2, d.playerCars.cars!.Length);
        // The second car gives only its carID, so its name and paint jobs must come from the
        // defaults of a new entry.
        Assert.Equal("Dummy", d.playerCars.cars[1]!.carName);
        Assert.Equal(new[] { true, false, false, false }, d.playerCars.cars[1]!.paint_jobs);
        // Nil lists come back as empty ones, so readers need no checks.
        Assert.Equal(MissionContainer.MAX_MISSIONS, d.CurrentMissions!.Length);
        Assert.NotNull(d.tutorialData.successTuningSwipe);
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(-2.5f, "-2.5")]
    public void Floats_are_written_in_the_shortest_text_that_reads_back(float value, string text)
    {
        var d = new ProfileData();
        d.total.time = value;
        var xml = ProfileXml.Serialize(d);
        Assert.Contains($"time=\"{text}\"", xml);
        // Compared without a tolerance: the text must give back the very same float, which is why
        // a third needs eight digits.
        Assert.Equal(value, ProfileXml.Deserialize(xml).total.time);
    }

    /// <summary>
    /// In order: malformed text, a number that doesn't parse, a wrong root element, and a document
    /// type with an entity. They may fail with different exception types, so any exception counts.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<?xml version=\"1.0\"?><profile><total races=\"x\" /></profile>")]
    [InlineData("<?xml version=\"1.0\"?><garage />")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE profile [<!ENTITY e \"x\">]><profile playerAlias=\"&e;\" />")]
    public void A_document_that_is_not_a_profile_is_refused(string xml)
    {
        Assert.ThrowsAny<Exception>(() => ProfileXml.Deserialize(xml));
    }
}
