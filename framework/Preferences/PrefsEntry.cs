/*
 * Carries an int, string, bool or float with a tag saying which; the constructor chosen sets the
 * tag for good. Each kind has its own field, so nothing is converted: a getter of another kind
 * returns that field's default, and a setter of another kind is silently ignored. As a struct it
 * is copied on assignment, so an edited copy must be stored back to take effect.
 */
namespace Mireth.Tolvane.Preferences;

/// <summary>One typed preference value. A setter only changes the value of its own type.</summary>
public struct PrefsEntry
{
    private int _intValue;
    private string? _stringValue;
    private bool _boolValue;
    private float _floatValue;
    /// <summary>
    /// default(PrefsEntry) leaves this at 0, which is Integer and not None.
    /// </summary>
    private readonly PrefsValueType _valueType;

    public PrefsEntry(int value)
    {
        _intValue = value;
        _valueType = PrefsValueType.Integer;
    }

    public PrefsEntry(string value)
    {
        _stringValue = value;
        _valueType = PrefsValueType.String;
    }

    public PrefsEntry(bool value)
    {
        _boolValue = value;
        _valueType = PrefsValueType.Boolean;
    }

    public PrefsEntry(float value)
    {
        _floatValue = value;
        _valueType = PrefsValueType.Float;
    }

    public readonly PrefsValueType ValueType => _valueType;

    public int IntValue
    {
        readonly get => _intValue;
        set { if (_valueType == PrefsValueType.Integer) _intValue = value; }
    }

    public string? StringValue
    {
        readonly get => _stringValue;
        set { if (_valueType == PrefsValueType.String) _stringValue = value; }
    }

    public bool BoolValue
    {
        readonly get => _boolValue;
        set { if (_valueType == PrefsValueType.Boolean) _boolValue = value; }
    }

    public float FloatValue
    {
        readonly get => _floatValue;
        set { if (_valueType == PrefsValueType.Float) _floatValue = value; }
    }
}
