/*
 * Follows the terms and privacy links from the home screen to their pages and back, then checks
 * the text in the page templates. The link test clicks the real buttons and reads the outcome from
 * the app section, the view stack, the stage and the recorded analytics.
 */
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

[Collection(ContentStoreCollection.Name)]
public sealed class TermsAndPrivacyTests : IDisposable
{
    private readonly LandingFixture _f = new();

    /// <summary>
    /// Home reads the stored garage, so an empty one is set up before a test opens it.
    /// </summary>
    public TermsAndPrivacyTests() => _f.Garage();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, "Terms", typeof(TermsUseScreen))]
    [InlineData(false, "Privacy", typeof(PrivacyPolicyScreen))]
    public void A_link_on_the_home_screen_opens_its_page_which_reports_its_state_once_and_goes_back_home(bool terms, string state, Type page)
    {
        var home = _f.Home();
        if (terms) home._termsAndConditionsButton!.OnClick.Invoke();
        else home._privacyPolicyButton!.OnClick.Invoke();
        Assert.Equal(TopMenuBarSections.TERMS_PRIVACY, _f.Root.CurrentActiveAppSection);
        Assert.Contains(("Landing", "General", state), _f.Events());
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Screens").TopView is StaticPageScreen { InputEnabled: true }, 120));
        var shown = (StaticPageScreen)_f.Stack("Screens").TopView!;
        Assert.IsType(page, shown);
        Assert.NotNull(shown.MenuBar);
        Assert.Single(_f.States(), s => s == state);
        // The page leaves the home stage hidden behind its own backdrop.
        Assert.False(_f.Stage.ActiveSelf);

        shown._backButton!.OnClick.Invoke();
        Assert.Equal(TopMenuBarSections.HOME, _f.Root.CurrentActiveAppSection);
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Screens").TopView is LandingScreen { InputEnabled: true }, 120));
        Assert.True(_f.Stage.ActiveSelf);
        // Counted again after going back, because leaving the page must not report its state a
        // second time.
        Assert.Single(_f.States(), s => s == state);
        // One report is from the first opening of home and one from the return.
        Assert.Equal(2, _f.States().Count(s => s == LandingScreen.LandingState));
    }

    [Theory]
    [InlineData(AssetPaths.UI.TermsUseScreen, "TERMS OF USE")]
    [InlineData(AssetPaths.UI.PrivacyPolicyScreen, "PRIVACY POLICY")]
    public void Each_page_carries_its_title_and_its_text(string path, string title)
    {
        // Reads the loaded template directly, without pushing it on a stack.
        var template = Pitvane.Engine.Resources.Load<SceneObject>(path)!;
        var texts = template.GetComponentsInChildren<Pitvane.Engine.UI.Text>(includeInactive: true).Select(t => t.Value).ToArray();
        Assert.Contains(title, texts);
        // A text this long cannot be the title or a button label, so it stands for the page's
        // body.
        Assert.Contains(texts, t => t.Length > 600);
    }
}
