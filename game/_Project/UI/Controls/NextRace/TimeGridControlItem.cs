/*
 * Holds one number and writes it as text in the current culture whenever the number or the digit
 * setting changes. CountdownTimerGrid sets the number: 7 shows as 07, or as 7 with double digits
 * turned off.
 */
using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>One cell of a countdown: a number (two digits at least, unless turned off) over its unit.</summary>
public sealed class TimeGridControlItem : GridControlItem
{
    internal Text? _numberText;
    internal Text? _descriptionText;
    private bool _useDoubleDigits = true;
    [NotCopied] private int _number;

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        // Matches the starting number 0: setting Number to 0 first returns early without drawing,
        // so the text has to be there already.
        if (_numberText is not null) _numberText.Value = "00";
    }

    public int Number
    {
        get => _number;
        set
        {
            // Compared before the clamp: -3 over a stored 0 passes this check, is stored as 0 and
            // draws the same text again.
            if (value == _number) return;
            _number = Math.Max(0, value);
            Show();
        }
    }

    public bool UseDoubleDigits
    {
        get => _useDoubleDigits;
        set
        {
            if (value == _useDoubleDigits) return;
            _useDoubleDigits = value;
            Show();
        }
    }

    public string? Description
    {
        get => _descriptionText?.Value;
        set { if (_descriptionText is not null) _descriptionText.Value = value ?? string.Empty; }
    }

    private void Show()
    {
        if (_numberText is null) return;
        _numberText.Value = _useDoubleDigits
            ? _number.ToString("D2", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture)
            : _number.ToString(Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
    }
}
