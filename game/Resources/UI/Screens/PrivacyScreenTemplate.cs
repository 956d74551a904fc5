/*
 * Holds the privacy policy's wording and passes it to StaticPageTemplate, which does all the
 * layout and attaches PrivacyPolicyScreen.
 */
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

[ResourceBuilder("UI/Screens/PrivacyScreen")]
public static class PrivacyScreenTemplate
{
    /// <summary>
    /// The bold tags work because StaticPageTemplate turns rich text on for the body, and the
    /// double line breaks separate the paragraphs. The wording describes what the app stores and
    /// sends, so it has to change when that behaviour does.
    /// </summary>
    public const string Text =
        "<b>Your data stays on this computer.</b> Pitvane keeps everything it stores in its own folder on this computer: your settings, " +
        "your favourite driver, the cars you design, your arcade progress and a copy of the league's content. Nothing is sent to us.\n\n" +
        "<b>What goes over the network.</b> To show the league's content, Pitvane downloads it and its pictures and videos from the league's " +
        "servers. Those requests carry what any web request carries, such as your computer's network address; they carry nothing about you.\n\n" +
        "<b>Usage records.</b> Pitvane notes which screens you open and which buttons you press, to help improve it. These records are " +
        "written to files in its folder and are never uploaded.\n\n" +
        "<b>Pictures.</b> A car picture you choose to save goes to your Pictures folder, under \"Pitvane\".\n\n" +
        "<b>Removing your data.</b> Delete the Pitvane folder in your local application data to remove everything the app stored.";

    /// <summary>
    /// The date line is a separate literal that nothing ties to Text, so edit both together.
    /// </summary>
    public static object Build() => StaticPageTemplate.Build<PrivacyPolicyScreen>("PrivacyScreen", "PRIVACY POLICY", "LAST UPDATED: DECEMBER 2026", Text);
}
