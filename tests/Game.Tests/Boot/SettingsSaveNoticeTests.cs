using Mireth.Project.Managers;
using Mireth.Project.UI.Overlays;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

/// <summary>A preference save that fails tells the user once, with its cause, over the home screen.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class SettingsSaveNoticeTests
{
    [Fact]
    public void A_failed_settings_save_is_told_once_with_its_cause()
    {
        using var offline = new OfflineApp();
        var app = offline.App;
        var notice = app.Root.SceneObject.GetComponent<SettingsSaveNotice>();
        Assert.NotNull(notice);
        app.Host.Step(5);
        Assert.False(notice!.Told);

        // A folder where the store writes its temporary file: the write fails as with a folder in the way.
        Directory.CreateDirectory(app.Prefs.FilePath + ".tmp");
        app.Prefs.SetInt("some-choice", 1);
        app.Prefs.Save();
        Assert.True(app.Host.StepUntil(() => notice.Told, 120), "the user was not told");
        Assert.Equal("YOUR SETTINGS COULD NOT BE SAVED: A FOLDER IS IN THE WAY OF ITS FILES.", notice.Shown!.Message);
        Assert.Same(notice.Shown, app.Stack("Overlays")!.TopView);

        // Once: later failures of the same run add nothing.
        var first = notice.Shown;
        Assert.True(app.Host.StepUntil(() => first.InputEnabled, 300));
        first.OnCloseClicked();
        Assert.True(app.Host.StepUntil(() => app.Stack("Overlays")!.TopView is null, 300), "the notice did not close: " + app.Stack("Overlays")!.TopView);
        app.Prefs.SetInt("some-choice", 2);
        app.Prefs.Save();
        app.Host.Step(30);
        Assert.Null(app.Stack("Overlays")!.TopView as GenericOverlay);
        Directory.Delete(app.Prefs.FilePath + ".tmp");
    }
}
