/*
 * Holds the wording of the terms of use and passes it to StaticPageTemplate, which builds the page
 * around it with TermsUseScreen as its screen.
 */
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/TermsScreen")]
public static class TermsScreenTemplate
{
    /// <summary>
    /// One paragraph per topic, each opening with a bold lead. The last one speaks of "the date
    /// above", which holds because the layout puts the date line over the text panel.
    /// </summary>
    public const string Text =
        "<b>Pitvane is a fan app.</b> It follows the Torvex stock-car league for fun. It is not run by the league, its teams or its drivers, " +
        "and the names, numbers and pictures it shows belong to their owners.\n\n" +
        "<b>Use it for yourself.</b> You may use Pitvane on your own computer to follow the league, design cars and play the arcade game. " +
        "Please do not sell it, pass off its content as your own or use it to break the law.\n\n" +
        "<b>League content.</b> Drivers, tracks, schedules and videos come from the league's content server. We do our best to keep them " +
        "right, but times and results can change; check the league's own channels before you plan around a race.\n\n" +
        "<b>No warranty.</b> Pitvane is offered as it is. We cannot promise that it is free of faults or always available, " +
        "and we are not liable for any loss that comes from using it.\n\n" +
        "<b>Changes.</b> These terms may change with a new version of the app; the date above shows when they last did.";

    /// <summary>
    /// The third argument is that date line; it is typed by hand, so a change to the terms needs a
    /// change here too.
    /// </summary>
    public static object Build() => StaticPageTemplate.Build<TermsUseScreen>("TermsScreen", "TERMS OF USE", "LAST UPDATED: DECEMBER 2026", Text);
}
