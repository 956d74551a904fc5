using Mireth.Tolvane.Localization;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>Sets its object's text to the current locale's text of a key when it is created.</summary>
public sealed class TextLocalizationControl : Control
{
    internal string _localeKey = string.Empty;
    private Text? _textField;

    protected override void OnControlCreate()
    {
        _textField = SceneObject.GetComponent<Text>();
        if (_textField is not null) _textField.Value = LocalizationService.GetText(_localeKey) ?? string.Empty;
    }
}
