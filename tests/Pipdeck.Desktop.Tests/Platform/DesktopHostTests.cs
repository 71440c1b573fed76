/*
 * Gives OpenLink a file link, a script link, an option-like text and plain words, and expects each
 * to be refused with exactly one logged error that quotes it.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Tests.Support;

namespace Pipdeck.Desktop.Tests.Platform;

[Collection(GameCollection.Name)]
public class DesktopHostTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("not a link")]
    public void Only_web_links_are_handed_to_the_browser(string link)
    {
        GameStatics.ResetAll();
        List<string> errors = Logged.Errors();

        new DesktopHost(() => { }).OpenLink(link);

        Assert.Equal("Not a web link: \"" + link + "\"", Assert.Single(errors));
        GameStatics.ResetAll();
    }
}
