/*
 * Runs the command line through its parser with a callback that only records the options, so the
 * tests see the exit code, the options and the error text without starting a phone.
 */
using System.CommandLine;
using Falkwyn.Desktop;

namespace Falkwyn.App.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("--port abc", "--port needs a number from 1 to 65535.")]
    [InlineData("--port -1", "--port needs a number from 1 to 65535.")]
    [InlineData("--port 65536", "--port needs a number from 1 to 65535.")]
    [InlineData("--server http://example.org:6000 --port 6000", "--port is for the server on this computer")]
    [InlineData("--server ftp://example.org", "--server needs an http or https address.")]
    public void Bad_options_are_refused_with_a_message_and_start_nothing(string given, string message)
    {
        var (code, launched, error) = Launch(given);

        // Null options show that the callback was never reached.
        Assert.Equal((1, null), (code, launched));
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A port alone keeps the server on this computer, and with no option the port is 5274.
    /// </summary>
    [Theory]
    [InlineData("--port 6000", "http://127.0.0.1:6000/")]
    [InlineData("--server https://example.org", "https://example.org/")]
    [InlineData("", "http://127.0.0.1:5274/")]
    public void The_phone_finds_the_server_named_or_the_one_on_this_computer(string given, string address)
    {
        var (code, launched, error) = Launch(given);

        Assert.Equal((0, ""), (code, error));
        Assert.Equal(address, launched!.ServerAddress.ToString());
    }

    /// <summary>
    /// Splits on spaces alone, so an argument holding a space cannot be given, and an empty string
    /// means no arguments at all. What the command writes to its normal output is dropped.
    /// </summary>
    private static (int Code, LaunchOptions? Launched, string Error) Launch(string given)
    {
        LaunchOptions? launched = null;
        using var error = new StringWriter();
        var code = LaunchOptions.Command(options =>
            {
                launched = options;
                return 0;
            })
            .Parse(given.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        return (code, launched, error.ToString());
    }
}
