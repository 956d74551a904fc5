/*
 * Follows the save question from the garage to its outcome. The constructor opens the garage, asks
 * to save and waits until the question accepts input, so each test starts by giving an answer.
 * Results are read from three places: the logged "Garage" events, the top of the overlay stack and
 * the Pictures folder.
 */
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>Saving the stage vehicle's picture: the question, its three answers, and the file in the Pictures folder.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeGallerySaveTests : IDisposable
{
    private readonly LandingFixture _f = new();
    private readonly LandingScreen _home;

    public HomeGallerySaveTests()
    {
        _f.Garage(_f.Vehicle_(5, 2));
        _home = _f.Home();
        _f.Controller.OnMyGarageClicked();
        _home.OnSaveVehiclePictureClicked();
        // Waits for InputEnabled as well as for the overlay itself, so that no answer is given
        // while it is still opening.
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Overlays").TopView is ConfirmOverlay { InputEnabled: true }, 120));
    }

    public void Dispose() => _f.Dispose();

    private ConfirmOverlay Question => (ConfirmOverlay)_f.Stack("Overlays").TopView!;

    private string[] Garage() => _f.Events().Where(e => e.parameter == "Garage").Select(e => e.value).ToArray();

    [Fact]
    public void Yes_saves_the_picture_under_Pitvane_once_the_question_has_closed_and_says_so()
    {
        // The path is noted before answering, because both the name and the content of the saved
        // file are checked against it.
        var picture = _f.Vehicle.SaveData!.FilePath;
        Question.OnYesClicked();
        Assert.Equal(new[] { "SavetoDevice_SaveYes" }, Garage());
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Overlays").TopView is GenericOverlay { InputEnabled: true } o && o.SceneObject.Name.StartsWith("GarageSavedOverlay"), 120),
            "no saved message: " + _f.Stack("Overlays").TopView?.SceneObject.Name);
        var saved = Path.Combine(_f.Pictures, "Creation - " + Path.GetFileNameWithoutExtension(picture) + ".png");
        Assert.True(File.Exists(saved), "nothing at " + saved);
        // Equal bytes mean the file is copied as it is, not decoded and encoded again.
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(saved));
    }

    [Fact]
    public void No_logs_its_answer_and_saves_nothing()
    {
        Question.OnNoClicked();
        _f.Host.Step(30);
        Assert.Equal(new[] { "SavetoDevice_SaveNo" }, Garage());
        // An empty folder is accepted here; only a file in it would mean something was saved.
        Assert.False(Directory.Exists(_f.Pictures) && Directory.EnumerateFiles(_f.Pictures).Any());
        Assert.Null(_f.Stack("Overlays").TopView);
    }

    [Fact]
    public void Closing_the_question_answers_nothing()
    {
        // Closing differs from No: it logs no event at all.
        Question.OnCloseClicked();
        _f.Host.Step(30);
        Assert.Empty(Garage());
        Assert.False(Directory.Exists(_f.Pictures));
    }

    [Fact]
    public void A_picture_that_is_gone_shows_the_not_saved_message()
    {
        // Deleted while the question is open, so the loss is only met when the answer is carried
        // out.
        File.Delete(_f.Vehicle.SaveData!.FilePath);
        Question.OnYesClicked();
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Overlays").TopView is GenericOverlay { InputEnabled: true } o && o.SceneObject.Name.StartsWith("GarageNotSavedOverlay"), 120));
    }
}
