/*
 * Checks which addresses LinkPolicy lets through: absolute http and https ones with a host. An
 * accepted address also comes back as a parsed Uri, and a refused one must leave that result null.
 */
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class LinkPolicyTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.burger")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Apps")]
    [InlineData("https://example.com:8443/a?b=1&c=$(x)#top")]
    public void Allows_absolute_web_addresses(string address)
    {
        Assert.True(LinkPolicy.IsAllowed(address, out Uri? uri));
        Assert.NotNull(uri);
    }

    /// <summary>
    /// Beyond other schemes and relative paths, this covers control and text-direction characters,
    /// spaces, a user name before the host and a missing host.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:kid@example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("/store/page")]
    [InlineData("store/page")]
    [InlineData("example.com")]
    [InlineData(@"\\server\share")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData("https://example.com/a\nb")]
    [InlineData("https://example.com/\u0007")]
    [InlineData("https://example.com/\u202egnp.exe")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://store.example.com@elsewhere.example/")]
    [InlineData("http://")]
    [InlineData("https:///no-host")]
    public void Refuses_everything_else(string? address)
    {
        Assert.False(LinkPolicy.IsAllowed(address, out Uri? uri));
        Assert.Null(uri);
    }
}
