/*
 * Checks that generating the league is repeatable: the same version must give the same document,
 * feed and picture bytes each time. Each test builds its input twice from scratch, compares the
 * two results, then compares them with what LeagueContent hands out, so the served bytes are tied
 * to the generator.
 */
using Pitvane.LeagueServer.Art;
using Pitvane.LeagueServer.Content;

namespace Pitvane.LeagueServer.Tests;

public sealed class DeterminismTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_generations_write_the_same_bytes(int version)
    {
        byte[] first = DocumentWriter.WriteDocument(LeagueGenerator.Generate(version));
        byte[] second = DocumentWriter.WriteDocument(LeagueGenerator.Generate(version));
        Assert.Equal(first, second);
        Assert.Equal(first, LeagueContent.GetDocumentBytes(version));
        Assert.Equal(DocumentWriter.WriteFeed(LeagueGenerator.Generate(version)), DocumentWriter.WriteFeed(LeagueGenerator.Generate(version)));
    }

    [Theory]
    [InlineData("Upload/Content/Resources/Images/Drivers/7/img_MainMenuDriver.png")]
    [InlineData("Upload/Content/Resources/Images/Drivers/12/img_FeaturedDriver.png")]
    [InlineData("Upload/Content/Resources/Images/Tracks/11/img_FlatTrack.png")]
    [InlineData("Upload/Content/Resources/Images/Tracks/3/img_TrackLogo.png")]
    [InlineData("Upload/Content/Resources/Images/Trophies/14/image.png")]
    [InlineData("Upload/Content/Resources/Images/Makes/2/img_Make.png")]
    public void Two_drawings_of_a_picture_are_the_same_bytes(string path)
    {
        Assert.True(new LeagueEdition(LeagueGenerator.Generate(1)).TryGetImage(path, out ArtPiece first));
        // A second league and edition are built so that the picture cannot match merely by being
        // the same object. The description is compared before the rendered bytes, which separates
        // a generator difference from a drawing difference.
        Assert.True(new LeagueEdition(LeagueGenerator.Generate(1)).TryGetImage(path, out ArtPiece second));
        Assert.Equal(first, second);
        Assert.Equal(ArtRenderer.Render(first), ArtRenderer.Render(second));
        Assert.True(LeagueContent.TryGetImage(1, path, out byte[] served));
        Assert.Equal(ArtRenderer.Render(first), served);
    }
}
