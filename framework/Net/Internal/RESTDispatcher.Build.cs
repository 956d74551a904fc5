using System.Net;
using System.Text;
using Pitvane.Engine;
using WebRequest = Pitvane.Engine.WebRequest;

namespace Mireth.Tolvane.Net.Internal;

// Address, body and signature parameters of an outgoing request.
public sealed partial class RESTDispatcher
{
    internal const string RouteLeavesServiceMessage =
        "The RESTRequest's route must stay on the service's address; absolute and '//host' routes are refused.";

    /// <summary>
    /// The route resolved against the base address, plus the query parameters with each name and value
    /// percent-encoded, so that a value cannot add parameters of its own.
    /// </summary>
    internal static bool TryBuildAddress(Uri baseUri, RESTRequest request, out string address, out Uri resolved, out string error)
    {
        address = string.Empty;
        error = string.Empty;
        if (!Uri.TryCreate(baseUri, request.Route, out resolved!))
        {
            error = "The RESTRequest's route is not a valid relative address.";
            return false;
        }
        // The signed Authorization header must only ever reach the service's own server.
        if (Uri.Compare(resolved, baseUri, UriComponents.SchemeAndServer, UriFormat.SafeUnescaped, StringComparison.OrdinalIgnoreCase) != 0)
        {
            error = RouteLeavesServiceMessage;
            return false;
        }
        var sb = new StringBuilder(resolved.AbsoluteUri);
        var query = request.QueryParameters!;
        if (query.Count > 0)
        {
            // A route may carry a query of its own; the parameters then join it.
            sb.Append(string.IsNullOrEmpty(resolved.Query) ? '?' : '&');
            var first = true;
            foreach (var kv in query)
            {
                if (!first) sb.Append('&');
                first = false;
                sb.Append(EncodeQueryPart(kv.Key)).Append('=').Append(EncodeQueryPart(kv.Value));
            }
        }
        address = sb.ToString();
        return true;
    }

    /// <summary>Callers may hand in values already percent-encoded: decode, then encode every reserved character.</summary>
    internal static string EncodeQueryPart(string text) => Uri.EscapeDataString(Uri.UnescapeDataString(text ?? string.Empty));

    /// <summary>
    /// Sets the body for the request's content type. False when the request cannot be built; the response
    /// then holds the reason. <paramref name="formFields"/> are the URL-encoded form's fields, which OAuth signs.
    /// </summary>
    private bool TryBuildBody(RESTRequest request, WebRequest web, out List<KeyValuePair<string, string>>? formFields)
    {
        formFields = null;
        var fields = request.Fields!;
        var binary = request.BinaryFields!;
        switch (request.ContentType)
        {
            case ContentType.QueryString:
                return true;
            case ContentType.FormUrlEncoded:
            {
                if (fields.Count == 0)
                    return Refuse(HttpStatusCode.BadRequest, "The RESTRequest does not contain any value fields, yet the ContentType was set to ContentType.FormUrlEncoded. Make sure you add value fields using the RESTRequest's SetValueField methods.");
                formFields = new List<KeyValuePair<string, string>>();
                foreach (var kv in fields)
                    if (!string.IsNullOrEmpty(kv.Key)) formFields.Add(new(kv.Key, RequestHelper.FormText(kv.Value)));
                web.SetBody(WebBodies.UrlEncoded(formFields).Body, MimeTypes.X_WWW_FORM_URLENCODED);
                return true;
            }
            case ContentType.MultipartFormData:
            {
                if (fields.Count == 0 && binary.Count == 0)
                    return Refuse(HttpStatusCode.BadRequest, "The RESTRequest does not contain any value or binary fields. Make sure you add value fields using the RESTRequest's SetValueField methods, or binary data using the SetBinaryField method.");
                // Always multipart, with its boundary in the content type, even when only value fields are set.
                var (body, type) = WebBodies.Multipart(RequestHelper.CreateForm(fields, binary).Sections);
                web.SetBody(body, type);
                return true;
            }
            case ContentType.ImagePng:
            case ContentType.ImageJpg:
                return TryBuildImageBody(request, web);
            case ContentType.ApplicationJson:
                web.SetBody(Encoding.UTF8.GetBytes(RequestHelper.CreateJSON(fields)), MimeTypes.APPLICATION_JSON);
                return true;
            case ContentType.ApplicationXml:
            {
                if (!fields.TryGetValue("xml", out var xml))
                    return Refuse(HttpStatusCode.BadRequest, "Could not locate the 'xml' field. Please ensure that one is set with a valid XML string.");
                if (string.IsNullOrEmpty(xml.StringValue))
                    return Refuse(HttpStatusCode.BadRequest, "The 'xml' field is not a valid XML string.");
                web.SetBody(Encoding.UTF8.GetBytes(xml.StringValue), MimeTypes.APPLICATION_XML);
                return true;
            }
            default:
                return Refuse(0, $"Unsupported ContentType value of '{request.ContentType}' encountered.");
        }
    }

    private bool Refuse(HttpStatusCode status, string message)
    {
        _response = new RESTResponse(status) { ErrorMessage = message };
        return false;
    }

    /// <summary>
    /// What OAuth 1.0a signs besides its own entries: the route's own query, the query parameters and the
    /// fields of a URL-encoded form, each as the server will decode it.
    /// </summary>
    private static List<KeyValuePair<string, string>> SignatureParameters(RESTRequest request, Uri resolved, List<KeyValuePair<string, string>>? formFields)
    {
        var list = new List<KeyValuePair<string, string>>();
        var routeQuery = resolved.Query;
        if (routeQuery.Length > 1)
        {
            foreach (var pair in routeQuery[1..].Split('&'))
            {
                if (pair.Length == 0) continue;
                var eq = pair.IndexOf('=');
                var name = eq < 0 ? pair : pair[..eq];
                var value = eq < 0 ? string.Empty : pair[(eq + 1)..];
                list.Add(new(FormDecode(name), FormDecode(value)));
            }
        }
        foreach (var kv in request.QueryParameters!)
            list.Add(new(Uri.UnescapeDataString(kv.Key), Uri.UnescapeDataString(kv.Value)));
        if (formFields is not null) list.AddRange(formFields);
        return list;
    }

    private static string FormDecode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));

    private static RESTResponse ReadResponse(WebRequest web, AcceptType acceptType)
    {
        var status = (HttpStatusCode)web.StatusCode;
        var headers = new Dictionary<string, string>(web.ResponseHeaders.Count);
        foreach (var kv in web.ResponseHeaders) headers[kv.Key] = kv.Value;

        if (web.Result is WebRequestResult.ConnectionError or WebRequestResult.DataProcessingError)
            return new RESTResponse(status, headers) { ErrorMessage = web.Error ?? "The request failed." };

        // A 4xx or 5xx answer is a failure; its body is still read, since servers explain themselves there.
        var failed = web.StatusCode >= 400;
        var failure = failed ? web.Error ?? $"HTTP {web.StatusCode}" : null;
        RESTResponse response;
        switch (acceptType)
        {
            case AcceptType.ApplicationJson:
            case AcceptType.ApplicationXml:
                response = new RESTResponse(status, web.Text ?? string.Empty, headers);
                break;
            case AcceptType.ImagePng:
            case AcceptType.ImageJpg:
                response = ReadImage(web, status, headers, failed);
                break;
            case AcceptType.DontCare:
            {
                var text = web.Text;
                if (!string.IsNullOrEmpty(text)) response = new RESTResponse(status, text, headers);
                else if (web.Data is { Length: > 0 } data) response = new RESTResponse(status, data, headers);
                else if (failed) response = new RESTResponse(status, headers);
                else return new RESTResponse(HttpStatusCode.NoContent, headers) { ErrorMessage = "Cannot infer the expected response data. Please make sure you set an AcceptType on your request." };
                break;
            }
            default:
                return new RESTResponse(HttpStatusCode.UnsupportedMediaType, headers) { ErrorMessage = $"Unsupported AcceptType of '{acceptType}' was given." };
        }
        if (failure is not null && !response.HasError) response.ErrorMessage = failure;
        return response;
    }
}
