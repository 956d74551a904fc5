/*
 * Checks that LoadingViewManager holds each template once and pushes views from them by index,
 * name or random choice. The stack, templates and host come from ViewStackFixture, and pushes that
 * should succeed run inside InFrame.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.UI;

[Collection(SingletonCollection.Name)]
public sealed class LoadingViewManagerTests : ViewStackFixture
{
    [Fact]
    public void TemplatesAreKeptOnceAndPushedByIndexOrName()
    {
        var loading = new LoadingViewManager(Loading, new Random(1));
        var a = Template<ProgressView>("LoadingA");
        var b = Template<ProgressView>("LoadingB");
        loading.Add(a);
        loading.Add(a);
        loading.Add(b);
        Assert.Equal(2, loading.Count);
        Assert.True(Host.Logged("already been added"));
        Assert.True(loading.Contains(b));

        // Nothing is shown yet, so this value is dropped; the view pushed later receives only
        // 0.25.
        loading.UpdateProgress(0.5f);
        // Two templates are held, so index 7 is out of range and gives null.
        Assert.Null(loading.Push(7));
        var shown = (ProgressView)InFrame(() => loading.Push("LoadingB")!);
        Host.Step();
        loading.UpdateProgress(0.25f);
        Assert.Equal(new[] { 0.25f }, shown.Progress);
        Assert.Null(loading.Push("Nope"));

        Assert.True(loading.Remove("LoadingA"));
        Assert.False(loading.Remove("LoadingA"));
        InFrame(() => loading.PopAll());
        Assert.Equal(0, Loading.Count);

        loading.Dispose();
        // The template was removed earlier, so Contains returning false proves that Add does
        // nothing after Dispose.
        loading.Add(a);
        Assert.False(loading.Contains(a));
    }

    [Fact]
    public void PushRandomNeedsTemplates()
    {
        var loading = new LoadingViewManager(Loading, new Random(3));
        Assert.Null(loading.PushRandom());
        Assert.True(Host.Logged("Cannot push a random View. No Views have been added for display."));
        loading.Add(Template<ProgressView>("Only"));
        // With one template, any random draw picks it.
        Assert.Equal("Only", InFrame(() => loading.PushRandom())!.SceneObject.Name);
    }
}
