using System.CommandLine;

namespace Falkwyn.Server.Tests;

public sealed class ServeCommandTests
{
    [Theory]
    [InlineData("http://127.0.0.1:99999", "--urls: \"http://127.0.0.1:99999\" has no port from 0 to 65535.")]
    [InlineData("http://127.0.0.1:5274;http://127.0.0.1:-1", "--urls: \"http://127.0.0.1:-1\" has no port from 0 to 65535.")]
    [InlineData("http://127.0.0.1:abc", "--urls: \"http://127.0.0.1:abc\" has no port from 0 to 65535.")]
    [InlineData("127.0.0.1:5274", "--urls: \"127.0.0.1:5274\" is not an http or https address.")]
    [InlineData("ftp://127.0.0.1:5274", "--urls: \"ftp://127.0.0.1:5274\" is not an http or https address.")]
    [InlineData("http://:5274", "--urls: \"http://:5274\" names no host.")]
    [InlineData("http://127.0.0.1:5274/games", "--urls: \"http://127.0.0.1:5274/games\" has a path")]
    [InlineData(" ; ", "--urls needs an address, such as http://127.0.0.1:5274.")]
    public void An_address_that_cannot_be_listened_on_is_named_before_anything_starts(string urls, string says)
    {
        var errors = Parse(urls);

        Assert.StartsWith(says, Assert.Single(errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5274")]
    [InlineData("https://localhost;http://[::1]:0/")]
    [InlineData("http://*:8080; http://+:65535")]
    public void Addresses_that_can_be_listened_on_pass(string urls) => Assert.Empty(Parse(urls));

    private static IEnumerable<string> Parse(string urls) =>
        new RootCommand { ServeCommand.Create() }.Parse(["serve", "--urls", urls]).Errors.Select(error => error.Message);
}
