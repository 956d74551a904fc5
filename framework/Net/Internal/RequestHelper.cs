/*
 * Turns the field maps of a request into a body, either as JSON text or as a WebForm. CreateJSON
 * walks the value fields and passes names and texts through AppendJsonString, while CreateForm
 * adds the value fields through FormText and then the binary parts. No state is kept between
 * calls, so the result depends on the arguments alone. Both treat a null map as an empty one and
 * skip entries whose name is empty.
 */
using System.Globalization;
using System.Text;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net.Internal;

/// <summary>Builds request bodies: JSON text and forms.</summary>
public static class RequestHelper
{
    /// <summary>
    /// A flat JSON object, one field per line. Names and texts are escaped, numbers are written in the
    /// invariant culture so that a decimal comma never reaches the server.
    /// </summary>
    public static string CreateJSON(IReadOnlyDictionary<string, RequestFieldValue>? fields)
    {
        var sb = new StringBuilder("{\n");
        // Tracks whether a field has been written, not the loop position: if the first entry is
        // skipped for its empty name, the second still gets no leading comma. The fields a=1.5 and
        // b=true give the lines {, "a": 1.5, and "b": true}.
        var first = true;
        if (fields is not null)
        {
            foreach (var kv in fields)
            {
                if (string.IsNullOrEmpty(kv.Key)) continue;
                if (!first) sb.Append(",\n");
                first = false;
                AppendJsonString(sb, kv.Key);
                sb.Append(": ");
                var v = kv.Value;
                switch (v.Type)
                {
                    case RequestFieldValueType.Number:
                        sb.Append(v.NumberValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    case RequestFieldValueType.Boolean:
                        sb.Append(v.BooleanValue ? "true" : "false");
                        break;
                    // Texts land here, as does a value of any other type; a null text is written
                    // as an empty JSON string, not as null.
                    default:
                        AppendJsonString(sb, v.StringValue ?? string.Empty);
                        break;
                }
            }
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The fields as a form: value fields as texts (numbers cut to 32-bit integers), then the binary parts.
    /// </summary>
    public static WebForm CreateForm(IReadOnlyDictionary<string, RequestFieldValue>? fields, IReadOnlyDictionary<string, IRequestBinaryData>? binaryFields)
    {
        var form = new WebForm();
        if (fields is not null)
        {
            foreach (var kv in fields)
            {
                if (string.IsNullOrEmpty(kv.Key)) continue;
                // Forms and JSON differ for the same value: 3.9 is sent here as 3 but as 3.9 in
                // JSON, and true as True.
                form.AddField(kv.Key, FormText(kv.Value));
            }
        }
        if (binaryFields is not null)
        {
            foreach (var kv in binaryFields)
            {
                if (string.IsNullOrEmpty(kv.Key) || kv.Value is null) continue;
                var part = kv.Value;
                // Images are tested first because they alone bring a file name; the other parts
                // are told apart by whether they have a content type.
                if (part is RequestImageData image)
                    form.AddBinaryData(kv.Key, image.ToByteArray(), image.GetFileName(), image.ContentType);
                else if (part.ContentType is null)
                    form.AddBinaryData(kv.Key, part.ToByteArray());
                else
                    form.AddBinaryData(kv.Key, part.ToByteArray(), string.Empty, part.ContentType);
            }
        }
        return form;
    }

    /// <summary>A value field as a form sends it.</summary>
    public static string FormText(RequestFieldValue value) => value.Type switch
    {
        RequestFieldValueType.Number => ((int)value.NumberValue).ToString(CultureInfo.InvariantCulture),
        RequestFieldValueType.Boolean => value.BooleanValue ? bool.TrueString : bool.FalseString,
        _ => value.StringValue ?? string.Empty,
    };

    private static void AppendJsonString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
