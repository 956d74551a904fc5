/*
 * Supplies the terms page's analytics state to StaticPageScreen, which does the rest.
 */
namespace Mireth.Project.UI.Screens;

/// <summary>The terms of use.</summary>
public sealed class TermsUseScreen : StaticPageScreen
{
    public const string State = "Terms";

    protected override string AnalyticsState => State;
}
