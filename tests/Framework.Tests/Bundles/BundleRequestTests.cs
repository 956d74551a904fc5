/*
 * Checks how BundleRequest clamps its version, judges its validity and prints itself, using plain
 * values with no host or network.
 */
using Mireth.Tolvane;

namespace Pitvane.Framework.Tests.Bundles;

public sealed class BundleRequestTests
{
    private const string Hash = "9f86d081884c7d659a2feaa0c55ad015a3bf4f1b2b0b822cd15d6c15b0f00a08";

    [Fact]
    public void The_version_setter_keeps_at_least_one()
    {
        // The initializer runs after the constructor, so 0 replaces 3 and the setter raises it to
        // 1.
        var request = new BundleRequest(new Uri("http://cdn.test/b"), 3, true, Hash) { Version = 0 };
        Assert.Equal(1, request.Version);
        Assert.True(request.IsValid);
    }

    /// <summary>
    /// Each false row breaks one condition. The version 0 row is invalid because the constructor,
    /// unlike the setter, keeps 0.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.test/b", 2, Hash, true)]
    [InlineData("bundles/b", 2, Hash, false)]
    [InlineData("http://cdn.test/b", 0, Hash, false)]
    [InlineData("http://cdn.test/b", 2, null, false)]
    [InlineData("http://cdn.test/b", 2, "not-a-hash", false)]
    public void Valid_requests_have_an_absolute_address_a_version_and_a_hash(string url, int version, string? hash, bool valid) =>
        Assert.Equal(valid, new BundleRequest(new Uri(url, UriKind.RelativeOrAbsolute), version, false, hash).IsValid);

    [Fact]
    public void The_text_form_names_the_address_version_and_cache_flag() =>
        Assert.Equal("[BundleRequest: Url=http://cdn.test/b?x=1, Version=4, Cache=True]", new BundleRequest(new Uri("http://cdn.test/b?x=1"), 4, true).ToString());
}
