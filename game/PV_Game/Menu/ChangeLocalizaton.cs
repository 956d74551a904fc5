/*
 * Cycles the interface language from a button press and shows its name on the label. Next finds
 * the current language in the table and writes the following one back, and Show then reads it
 * again into lang and the label.
 */
using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The options' language button: each press switches the interface to the table's next language, after the last the first.</summary>
public sealed class ChangeLocalizaton : Behaviour
{
    public UILabel? langLabel;
    public SceneObject? oldLocalization;

    public static string lang = "Magyar";

    protected override void Start()
    {
        oldLocalization?.SetActive(false);
        Show();
    }

    protected override void OnEnable() => StartRoutine(UpdateLang());

    private IEnumerator UpdateLang()
    {
        yield return new WaitForSeconds(0.1f);
        Show();
    }

    private void Show()
    {
        lang = ArcadeLocalization.Language;
        if (langLabel is not null) langLabel.text = lang;
    }

    private void OnPress(bool isDown)
    {
        if (isDown) Next();
    }

    public void Next()
    {
        lang = ArcadeLocalization.Language;
        var languages = ArcadeLocalization.Languages;
        int at = -1;
        for (int i = 0; i < languages.Count; i++)
            if (languages[i] == lang) { at = i; break; }
        // A language missing from the table changes nothing; an empty table also stops here,
        // before the modulo by its count. With three languages, index 2 leads to 0.
        if (at < 0) return;
        ArcadeLocalization.Language = languages[(at + 1) % languages.Count];
        Show();
    }
}
