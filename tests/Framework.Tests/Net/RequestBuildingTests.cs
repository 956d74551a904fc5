/*
 * Checks how a request is put together, without a network: the verb, the joined address, JSON and
 * form text, the request's setters and disposal, and the Accept value. The static helpers of
 * RESTDispatcher and RequestHelper are called directly, so results can be compared with literal
 * strings. RESTRequest holds the input for the dispatcher's helpers, while the JSON tests pass
 * their fields in through an ordered dictionary, because output order follows input order.
 */
using System.Globalization;
using Mireth.Tolvane.Net;
using Mireth.Tolvane.Net.Internal;
using HttpMethod = Mireth.Tolvane.Net.HttpMethod;

namespace Pitvane.Framework.Tests.Net;

public sealed class RequestBuildingTests
{
    /// <summary>
    /// The trailing slash matters: URI joining replaces whatever follows the last slash, so without
    /// it "items" would become /items instead of /v1/items.
    /// </summary>
    private static readonly Uri Base = new("http://api.example.test/v1/");

    /// <summary>
    /// Inferred gives GET for a query string and POST for the body types listed. An explicit method
    /// wins even where it does not fit the content, as with GET and JSON or POST and a query
    /// string.
    /// </summary>
    [Theory]
    [InlineData(ContentType.QueryString, HttpMethod.Inferred, "GET")]
    [InlineData(ContentType.FormUrlEncoded, HttpMethod.Inferred, "POST")]
    [InlineData(ContentType.MultipartFormData, HttpMethod.Inferred, "POST")]
    [InlineData(ContentType.ApplicationJson, HttpMethod.Inferred, "POST")]
    [InlineData(ContentType.ApplicationXml, HttpMethod.Inferred, "POST")]
    [InlineData(ContentType.ImagePng, HttpMethod.Inferred, "POST")]
    [InlineData(ContentType.QueryString, HttpMethod.Create, "CREATE")]
    [InlineData(ContentType.ApplicationJson, HttpMethod.Put, "PUT")]
    [InlineData(ContentType.QueryString, HttpMethod.Delete, "DELETE")]
    [InlineData(ContentType.QueryString, HttpMethod.Head, "HEAD")]
    [InlineData(ContentType.ApplicationJson, HttpMethod.Get, "GET")]
    [InlineData(ContentType.QueryString, HttpMethod.Post, "POST")]
    public void The_verb_follows_the_method_or_is_inferred_from_the_body(ContentType content, HttpMethod method, string verb) =>
        Assert.Equal(verb, RESTDispatcher.Verb(RESTRequest.Create("r", content, method)));

    /// <summary>
    /// A row holds the route, a flat list of alternating query names and values, and the expected
    /// address. Routes follow URI joining: "/root/path" replaces the whole base path and "../up"
    /// drops v1. An absolute route is accepted if its origin is the base's, with the host's letter
    /// case ignored.
    /// </summary>
    public static TheoryData<string, string[], string> AddressCases => new()
    {
        { "items", new string[0], "http://api.example.test/v1/items" },
        { "items", new[] { "a", "1", "b", "two words" }, "http://api.example.test/v1/items?a=1&b=two%20words" },
        // A value cannot add a parameter, and pre-encoded values are not encoded twice.
        { "items", new[] { "q", "x&admin=1" }, "http://api.example.test/v1/items?q=x%26admin%3D1" },
        { "items", new[] { "q", "x%26admin%3D1" }, "http://api.example.test/v1/items?q=x%26admin%3D1" },
        { "items", new[] { "k=v&z", "1" }, "http://api.example.test/v1/items?k%3Dv%26z=1" },
        { "items?page=2", new[] { "a", "b" }, "http://api.example.test/v1/items?page=2&a=b" },
        { "/root/path", new string[0], "http://api.example.test/root/path" },
        { "../up", new string[0], "http://api.example.test/up" },
        { "items/ä ö", new string[0], "http://api.example.test/v1/items/%C3%A4%20%C3%B6" },
        { "http://API.example.test/v1/same-origin", new string[0], "http://api.example.test/v1/same-origin" },
    };

    [Theory]
    [MemberData(nameof(AddressCases))]
    public void The_address_joins_the_route_and_encodes_each_query_name_and_value(string route, string[] query, string expected)
    {
        var request = RESTRequest.Create(route, ContentType.QueryString);
        // Takes the list two at a time, so its length must be even. The setter's result is
        // asserted because a refused pair would otherwise show up as a puzzling address.
        for (int i = 0; i < query.Length; i += 2) Assert.True(request.SetQueryParameter(query[i], query[i + 1]));
        // Passing the error as the assertion message makes a failing row print why the address was
        // refused.
        Assert.True(RESTDispatcher.TryBuildAddress(Base, request, out var address, out _, out var error), error);
        Assert.Equal(expected, address);
    }

    /// <summary>
    /// The host alone does not decide: https on the same name and port 8080 are refused too, since
    /// scheme, host and port must all match the base.
    /// </summary>
    [Theory]
    [InlineData("http://elsewhere.test/steal")]
    [InlineData("//elsewhere.test/steal")]
    [InlineData("\\\\elsewhere.test\\steal")]
    [InlineData("https://api.example.test/v1/other-scheme")]
    [InlineData("http://api.example.test:8080/v1/other-port")]
    [InlineData("file:///etc/passwd")]
    public void Routes_that_leave_the_services_server_are_refused(string route)
    {
        var request = RESTRequest.Create(route, ContentType.QueryString);
        Assert.False(RESTDispatcher.TryBuildAddress(Base, request, out _, out _, out var error));
        // Compared with the constant, so the message can be reworded in one place.
        Assert.Equal(RESTDispatcher.RouteLeavesServiceMessage, error);
    }

    [Fact]
    public void A_json_body_has_one_line_per_field_and_the_brace_follows_the_last_directly()
    {
        var two = Fields(("a", 1.0), ("b", "x"));
        // A comma and line break stand between fields, none before the closing brace, and a line
        // break ends the text. The number 1.0 is written as 1.
        Assert.Equal("{\n\"a\": 1,\n\"b\": \"x\"}\n", RequestHelper.CreateJSON(two));
        Assert.Equal("{\n\"flag\": true}\n", RequestHelper.CreateJSON(Fields(("flag", true))));
        Assert.Equal("{\n}\n", RequestHelper.CreateJSON(Fields()));
        // A field with an empty name is skipped along with its separator; a stray comma before
        // "kept" would make the JSON invalid.
        Assert.Equal("{\n\"kept\": false}\n", RequestHelper.CreateJSON(Fields(("", "dropped"), ("kept", false))));
    }

    [Fact]
    public void Json_texts_are_escaped_and_numbers_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, so 1.5 would come out as 1,5 and break the
            // JSON if the writer followed the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var json = RequestHelper.CreateJSON(Fields(("n", 1.5), ("q\"uote", "say \"hi\"\\\n\t\u0001"), ("big", 1e21)));
            Assert.Equal("{\n\"n\": 1.5,\n\"q\\\"uote\": \"say \\\"hi\\\"\\\\\\n\\t\\u0001\",\n\"big\": 1E+21}\n", json);
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            Assert.Equal("say \"hi\"\\\n\t\u0001", doc.RootElement.GetProperty("q\"uote").GetString());
            Assert.Equal(1.5, doc.RootElement.GetProperty("n").GetDouble());
            // The value record's own text form stays in the user's culture.
            Assert.Equal("1,5", new RequestFieldValue(1.5).ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that code running afterwards does not
            // inherit German formatting.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Form_texts_cut_numbers_to_integers_and_write_booleans_as_words()
    {
        Assert.Equal("3", RequestHelper.FormText(3.9));
        // Digits after the point are cut, not rounded: 3.9 gives 3, and -2.5 gives -2, where
        // rounding down would give -3.
        Assert.Equal("-2", RequestHelper.FormText(-2.5));
        Assert.Equal("True", RequestHelper.FormText(true));
        Assert.Equal("text", RequestHelper.FormText("text"));
    }

    [Fact]
    public void Setters_refuse_empty_names_and_values_and_keep_the_order_entries_were_added()
    {
        var r = RESTRequest.Create("r", ContentType.ApplicationJson);
        // An empty name or value returns false and stores nothing, as the ContainsHeader check
        // confirms.
        Assert.False(r.SetHeader("X-Empty", ""));
        Assert.False(r.SetHeader("", "v"));
        Assert.False(r.ContainsHeader("X-Empty"));
        Assert.False(r.SetValueField("s", ""));
        Assert.True(r.SetValueField("z", 1));
        Assert.True(r.SetValueField("a", "x"));
        Assert.True(r.SetValueField("m", true));
        // Setting an existing name changes its value but keeps its place. Removing and adding it
        // again would give the order a, m, z.
        Assert.True(r.SetValueField("z", 2));   // replaced in place
        Assert.Equal(new[] { "z", "a", "m" }, r.Fields!.Keys);
        Assert.Equal(2.0, r.Fields["z"].NumberValue);
        Assert.False(r.SetBinaryField("bin", null!));
        // The data object is required, but its content type may be null.
        Assert.True(r.SetBinaryField("bin", new RequestBinaryData(new byte[] { 1 }, null)));
        r.RemoveValueField("a");
        Assert.False(r.ContainsValueField("a"));
    }

    [Fact]
    public void A_disposed_request_refuses_changes_and_reads_as_none()
    {
        var r = RESTRequest.Create("r", ContentType.FormUrlEncoded, AcceptType.ApplicationJson, HttpMethod.Post,
            new Dictionary<string, string> { ["H"] = "v" }, new Dictionary<string, RequestFieldValue> { ["f"] = 1.0 }, null);
        r.OAuthRequestData = new OAuth1aRequest("k", "s");
        // Shows that the header was there beforehand, so its absence further down comes from
        // Dispose.
        Assert.True(r.ContainsHeader("H"));
        r.Dispose();
        Assert.Null(r.Headers);
        Assert.Null(r.Fields);
        Assert.Null(r.BinaryFields);
        Assert.Null(r.QueryParameters);
        Assert.Null(r.OAuthRequestData);
        // After disposal the setters return false and the lookups find nothing; neither throws.
        Assert.False(r.SetHeader("H", "v"));
        Assert.False(r.ContainsHeader("H"));
        Assert.False(r.SetValueField("f", 2.0));
    }

    /// <summary>
    /// The jpg type maps to the registered name image/jpeg, and DontCare gives null rather than a
    /// wildcard.
    /// </summary>
    [Theory]
    [InlineData(AcceptType.ApplicationJson, "application/json")]
    [InlineData(AcceptType.ApplicationXml, "application/xml")]
    [InlineData(AcceptType.ImagePng, "image/png")]
    [InlineData(AcceptType.ImageJpg, "image/jpeg")]
    [InlineData(AcceptType.DontCare, null)]
    public void The_accept_header_names_the_accept_type(AcceptType accept, string? header) =>
        Assert.Equal(header, RESTDispatcher.GetAcceptTypeHeader(RESTRequest.Create("r", ContentType.QueryString, accept, HttpMethod.Get)));

    private static IReadOnlyDictionary<string, RequestFieldValue> Fields(params (string Name, RequestFieldValue Value)[] fields)
    {
        // A plain Dictionary does not promise its enumeration order, and the expected JSON depends
        // on it. A repeated name would overwrite the earlier value.
        var d = new OrderedDictionary<string, RequestFieldValue>();
        foreach (var (n, v) in fields) d[n] = v;
        return d;
    }
}
