/*
 * Holds a number, a boolean or a text in one struct, with Type telling which. Each constructor
 * sets its own field and the matching type, and the other fields keep their defaults. Code that
 * reads a value must therefore look at Type first, as RequestHelper does.
 */
using System.Globalization;

namespace Mireth.Tolvane.Net;

/// <summary>A value field of a request body: a number, a boolean or a text.</summary>
public readonly struct RequestFieldValue
{
    private readonly bool _boolean;
    private readonly double _number;
    private readonly string? _string;

    public RequestFieldValue(double value)
    {
        _number = value;
        Type = RequestFieldValueType.Number;
    }

    /// <summary>
    /// Null is allowed and still gives a value of type String; ToString and the body builders turn
    /// it into an empty text.
    /// </summary>
    public RequestFieldValue(string? value)
    {
        _string = value;
        Type = RequestFieldValueType.String;
    }

    public RequestFieldValue(bool value)
    {
        _boolean = value;
        Type = RequestFieldValueType.Boolean;
    }

    public RequestFieldValueType Type { get; }

    public string? StringValue => _string;

    public bool BooleanValue => _boolean;

    /// <summary>
    /// Does not convert: a value made from the text "5" has 0 here.
    /// </summary>
    public double NumberValue => _number;

    /// <summary>
    /// The conversions let plain values go where a field value is expected, such as fields["count"]
    /// = 5.
    /// </summary>
    public static implicit operator RequestFieldValue(double value) => new(value);

    public static implicit operator RequestFieldValue(string? value) => new(value);

    public static implicit operator RequestFieldValue(bool value) => new(value);

    /// <summary>For display: numbers in the current culture; request bodies format their values themselves.</summary>
    public override string ToString() => Type switch
    {
        RequestFieldValueType.Number => _number.ToString(CultureInfo.CurrentCulture),
        RequestFieldValueType.Boolean => _boolean ? bool.TrueString : bool.FalseString,
        RequestFieldValueType.String => _string ?? string.Empty,
        _ => string.Empty,
    };
}
