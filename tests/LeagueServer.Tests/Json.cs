/*
 * Reads the league document for the tests through JsonElement values. These are views into a
 * JsonDocument, so that document must not be disposed while they are in use. FindById, HasId and
 * ImagePaths all start from Items, which throws when the named array is missing and so fails the
 * calling test.
 */
using System.Globalization;
using System.Text.Json;

namespace Pitvane.LeagueServer.Tests;

internal static class Json
{
    public static List<string> Keys(JsonElement obj)
    {
        // Properties come in the order they are written, and a repeated name is listed twice.
        var keys = new List<string>();
        foreach (JsonProperty property in obj.EnumerateObject())
        {
            keys.Add(property.Name);
        }

        return keys;
    }

    /// <summary>
    /// Order matters as well as content: an object with keys b, a fails against expected a, b.
    /// </summary>
    public static void AssertKeys(JsonElement obj, params string[] expected) => Assert.Equal(expected, Keys(obj));

    public static IEnumerable<JsonElement> Items(JsonElement root, string arrayName) => root.GetProperty(arrayName).EnumerateArray();

    /// <summary>
    /// The fixed culture puts month before day whatever the machine's own settings are.
    /// </summary>
    public static DateTime ParseTime(string text) =>
        DateTime.Parse(text, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None);

    /// <summary>Every picture path a document names, in document order.</summary>
    public static List<string> ImagePaths(JsonElement root)
    {
        var paths = new List<string>();
        foreach (JsonElement make in Items(root, "makes"))
        {
            paths.Add(make.GetProperty("src").GetString()!);
        }

        foreach (JsonElement series in Items(root, "series"))
        {
            paths.Add(series.GetProperty("src").GetString()!);
        }

        // Drivers come before tracks, and makes and series before both; ImageTests relies on this
        // order when it compares the result with LeagueContent.GetImagePaths.
        foreach (string kind in new[] { "drivers", "tracks" })
        {
            foreach (JsonElement record in Items(root, kind))
            {
                foreach (JsonElement image in record.GetProperty("images").EnumerateArray())
                {
                    paths.Add(image.GetProperty("src").GetString()!);
                }
            }
        }

        // Each trophy adds its two paths side by side, image first.
        foreach (JsonElement trophy in Items(root, "trophies"))
        {
            paths.Add(trophy.GetProperty("image").GetString()!);
            paths.Add(trophy.GetProperty("silhouette_image").GetString()!);
        }

        foreach (JsonElement category in Items(root, "funFacts"))
        {
            paths.Add(category.GetProperty("picture").GetString()!);
        }

        return paths;
    }

    public static JsonElement FindById(JsonElement root, string arrayName, string idKey, int id)
    {
        foreach (JsonElement item in Items(root, arrayName))
        {
            if (item.GetProperty(idKey).GetInt32() == id)
            {
                return item;
            }
        }

        // Throwing spares callers a check for a missing record and names the array and id in the
        // failure.
        throw new Xunit.Sdk.XunitException($"No {arrayName} record with {idKey} {id}");
    }

    /// <summary>
    /// Scans like FindById but reports absence as false, for tests where a missing record is the
    /// expected result.
    /// </summary>
    public static bool HasId(JsonElement root, string arrayName, string idKey, int id)
    {
        foreach (JsonElement item in Items(root, arrayName))
        {
            if (item.GetProperty(idKey).GetInt32() == id)
            {
                return true;
            }
        }

        return false;
    }
}
