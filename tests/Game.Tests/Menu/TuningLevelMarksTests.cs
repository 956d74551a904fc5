/*
 * Checks the row of coloured marks that shows a car's tuning levels, first as a plain string and
 * then as it fills a label over time. The constructor builds a bare object with three labels
 * instead of loading the menu scene. SetRange empties the labels and picks the one to fill by its
 * last argument, and the frames stepped afterwards let the marks appear.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public sealed class TuningLevelMarksTests : IDisposable
{
    private const string W = MainMenuTuningBarAnimation.StockMark, O = MainMenuTuningBarAnimation.BoughtMark, G = MainMenuTuningBarAnimation.MissingMark;

    private readonly ArcadeFixture _f = new();
    private readonly MainMenuTuningBarAnimation _marks;

    /// <summary>
    /// The labels are assigned before the first step, so the component already has them when its
    /// start code runs.
    /// </summary>
    public TuningLevelMarksTests()
    {
        var o = new SceneObject("Marks");
        _marks = o.AddComponent<MainMenuTuningBarAnimation>();
        _marks.engineTuningLabel = new SceneObject("Engine", o.Transform).AddComponent<UILabel>();
        _marks.runningGearTuningLabel = new SceneObject("Running", o.Transform).AddComponent<UILabel>();
        _marks.bodyTuningLabel = new SceneObject("Body", o.Transform).AddComponent<UILabel>();
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both min and current count from the left: with 5, 1, 3 the first mark is stock, the next 3 -
    /// 1 = 2 are bought and the last 5 - 3 = 2 are missing. A max of zero or less gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3, W + O + O + G + G)]
    [InlineData(3, 0, 0, G + G + G)]
    [InlineData(3, 3, 3, W + W + W)]
    [InlineData(0, 0, 0, "")]
    [InlineData(-2, 0, 0, "")]
    public void Marks_are_white_for_stock_orange_for_bought_and_grey_for_the_rest(int max, int min, int current, string expected) =>
        Assert.Equal(expected, MainMenuTuningBarAnimation.CreateTuningBarString(max, min, current));

    [Fact]
    public void A_fill_grows_from_the_left_in_its_final_colours_and_ends_after_half_a_second()
    {
        // The engine range (0, 4, 2) as the garage passes it, shifted by one.
        _marks.SetRange(1, 5, 3, 0);
        var label = _marks.engineTuningLabel!;
        var seen = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            _f.Host.Step();
            // Only changes are recorded, so the list holds one entry per growth step, however many
            // frames a step lasts.
            if (seen.Count == 0 || seen[^1] != label.text) seen.Add(label.text);
        }
        Assert.Equal(W + O + O + G + G, label.text);
        // Every text on the way is a prefix of the final one, each longer than the one before.
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.StartsWith(seen[i - 1], seen[i], StringComparison.Ordinal);
            Assert.True(seen[i].Length > seen[i - 1].Length);
        }
        Assert.True(seen.Count >= 3, "the marks grew in steps: " + string.Join(" | ", seen));
    }

    [Fact]
    public void Each_call_clears_all_three_labels_and_an_unknown_kind_fills_none()
    {
        _marks.SetRange(0, 3, 1, 1);
        _f.Host.Step(20);
        Assert.Equal(O + G + G, _marks.bodyTuningLabel!.text);
        // The body label was filled just before, so finding it empty shows that a call clears old
        // marks even when its kind, here 3, matches no label.
        _marks.SetRange(0, 3, 1, 3);
        _f.Host.Step(20);
        Assert.Equal(string.Empty, _marks.bodyTuningLabel.text);
        Assert.Equal(string.Empty, _marks.engineTuningLabel!.text);
        Assert.Equal(string.Empty, _marks.runningGearTuningLabel!.text);
    }
}
