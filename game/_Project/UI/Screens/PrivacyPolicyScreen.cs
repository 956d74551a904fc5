/*
 * Supplies the privacy page's analytics state to StaticPageScreen, which does the rest.
 */
namespace Mireth.Project.UI.Screens;

/// <summary>The privacy policy.</summary>
public sealed class PrivacyPolicyScreen : StaticPageScreen
{
    public const string State = "Privacy";

    protected override string AnalyticsState => State;
}
