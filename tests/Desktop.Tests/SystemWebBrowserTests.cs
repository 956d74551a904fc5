/*
 * Hands TryOpen a file, a javascript and an ftp address and expects false for each, along with an
 * error text that mentions "http".
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

public sealed class SystemWebBrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    public void Only_web_pages_are_handed_to_the_systems_browser(string address)
    {
        using var log = new EngineLog(null, console: false);
        var browser = new SystemWebBrowser(log);
        Assert.False(browser.TryOpen(new Uri(address), out var error));
        Assert.Contains("http", error);
    }
}
