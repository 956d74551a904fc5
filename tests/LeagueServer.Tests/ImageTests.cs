/*
 * Checks the pictures of league version 1, both over HTTP against a shared server and directly
 * through LeagueContent. The paths named by the served document are the starting point: their
 * count and order are compared with LeagueContent's own list, then each one is fetched and
 * decoded. The other tests look at driver colours, differences between records, unknown paths and
 * request methods. The fixture is created once for the class, so a test that switched the served
 * version here would disturb the others.
 */
using System.Net;
using System.Text.Json;
using SkiaSharp;

namespace Pitvane.LeagueServer.Tests;

public sealed class ImageTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task Every_picture_the_document_names_answers_with_a_png()
    {
        byte[] body = await fixture.Http.GetByteArrayAsync(fixture.Server.DocumentAddress);
        using JsonDocument document = JsonDocument.Parse(body);
        List<string> paths = Json.ImagePaths(document.RootElement);
        // The sum is 335: one path for each of 3 makes and 3 series, six for each of 36 drivers
        // (216), four for each of 20 tracks (80), two for each of 14 trophies (28) and one for
        // each of 5 fun-fact categories.
        Assert.Equal(3 + 3 + 36 * 6 + 20 * 4 + 14 * 2 + 5, paths.Count);
        // Order counts too, as the lists are compared element by element.
        Assert.Equal(paths, LeagueContent.GetImagePaths(1));

        using var gate = new SemaphoreSlim(8);
        var checks = new List<Task>();
        foreach (string path in paths)
        {
            // Paths stay below the content root: relative, no parent steps, no second host.
            Assert.False(path.StartsWith('/'), path);
            Assert.DoesNotContain("..", path);
            Assert.DoesNotContain("//", path);
            Assert.EndsWith(".png", path);
            // The check starts here without being awaited, so downloads overlap, with the gate
            // holding them to eight at a time.
            checks.Add(CheckAsync(path));
        }

        // WhenAll waits for the rest even after one check fails, so the gate is not disposed under
        // checks that are still running.
        await Task.WhenAll(checks);

        async Task CheckAsync(string path)
        {
            await gate.WaitAsync();
            try
            {
                using HttpResponseMessage response = await fixture.Http.GetAsync(new Uri(fixture.Server.BaseAddress, path));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
                byte[] png = await response.Content.ReadAsByteArrayAsync();
                // The signature is tested before decoding because its message names the path,
                // which the null check in Png.Decode cannot do.
                Png.AssertSignature(png, path);
                using SKBitmap bitmap = Png.Decode(png);
                Assert.True(bitmap.Width >= 128 && bitmap.Height >= 64, path + " has a useful size");
            }
            finally
            {
                // Released in finally so that a failed assert still frees the slot for a waiting
                // check.
                gate.Release();
            }
        }
    }

    [Fact]
    public void Driver_pictures_are_drawn_in_the_drivers_own_colour()
    {
        // Index 4 is the fifth driver in document order. The id is read from the record, so the
        // test does not depend on position and id agreeing.
        JsonElement driver = JsonDocument.Parse(LeagueContent.GetDocumentText()).RootElement.GetProperty("drivers")[4];
        int id = driver.GetProperty("driver_id").GetInt32();
        SKColor colour = SKColor.Parse(driver.GetProperty("color").GetString()!);
        foreach (string file in new[] { "img_MainMenuDriver", "img_DriverNumber", "img_FullBody", "img_Vehicle" })
        {
            Assert.True(LeagueContent.TryGetImage(1, $"Upload/Content/Resources/Images/Drivers/{id}/{file}.png", out byte[] png));
            using SKBitmap bitmap = Png.Decode(png);
            Assert.True(Png.Contains(bitmap, colour), file + " shows the driver's colour");
        }
    }

    [Fact]
    public void Pictures_differ_between_records()
    {
        Assert.True(LeagueContent.TryGetImage(1, "Upload/Content/Resources/Images/Drivers/1/img_DriverNumber.png", out byte[] one));
        Assert.True(LeagueContent.TryGetImage(1, "Upload/Content/Resources/Images/Drivers/2/img_DriverNumber.png", out byte[] two));
        // Arrays are compared by content, so two separate arrays holding equal bytes would fail
        // here.
        Assert.NotEqual(one, two);
        Assert.True(LeagueContent.TryGetImage(1, "Upload/Content/Resources/Images/Tracks/1/img_Layout.png", out byte[] oval));
        Assert.True(LeagueContent.TryGetImage(1, "Upload/Content/Resources/Images/Tracks/11/img_Layout.png", out byte[] road));
        Assert.NotEqual(oval, road);
    }

    /// <summary>
    /// The cases are an id without a record, a file name a driver does not have, a wrong extension,
    /// an unknown data file and an all lower-case path, which must not be matched by ignoring case.
    /// </summary>
    [Theory]
    [InlineData("Upload/Content/Resources/Images/Drivers/999/img_FullBody.png")]
    [InlineData("Upload/Content/Resources/Images/Drivers/1/img_Team.png")]
    [InlineData("Upload/Content/Resources/Images/Tracks/1/img_Layout.jpg")]
    [InlineData("Upload/Content/Resources/Data2019/other.json")]
    [InlineData("upload/content/resources/data2019/app_data2019.json")]
    public async Task Unknown_content_paths_answer_not_found(string path)
    {
        using HttpResponseMessage response = await fixture.Http.GetAsync(new Uri(fixture.Server.BaseAddress, path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task Only_reads_are_answered()
    {
        // The address is one that answers GET, so the refusal comes from the method and not from
        // an unknown path.
        using var content = new StringContent("");
        using HttpResponseMessage response = await fixture.Http.PostAsync(fixture.Server.DocumentAddress, content);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);

        using var head = new HttpRequestMessage(HttpMethod.Head, fixture.Server.DocumentAddress);
        using HttpResponseMessage headResponse = await fixture.Http.SendAsync(head);
        Assert.Equal(HttpStatusCode.OK, headResponse.StatusCode);
        // A HEAD answer carries no body, yet its Content-Length must still announce the full
        // document size.
        Assert.Equal(LeagueContent.GetDocumentBytes().Length, headResponse.Content.Headers.ContentLength);
    }
}
