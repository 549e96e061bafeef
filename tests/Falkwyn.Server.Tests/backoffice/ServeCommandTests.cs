/*
 * Checks which addresses the server agrees to listen on, and that a refusal comes before it writes
 * anything. The checks enter at three depths: Parse runs only the command line's parser,
 * CloudServer.StartAsync takes settings inside the test process, and ServerProgram or Process runs
 * the server as a program. The refusal tests past the parser look at the data folder afterwards,
 * since a folder made or filled too early is what they guard against. The last test lets a server
 * start and asks it for an answer, so it must end that process before it deletes the folder.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Falkwyn.Server.Tests;

public sealed class ServeCommandTests
{
    /// <summary>
    /// In a list parted by semicolons the message quotes the entry at fault, not the good one
    /// before it; a clash quotes both. A missing port counts as the scheme's own, which is why two
    /// http entries without one clash on port 80, and a wildcard clashes with a single address on
    /// the same port. The rows for an address that no interface has use ranges reserved for
    /// documentation.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:99999", "--urls: \"http://127.0.0.1:99999\" has no port from 0 to 65535.")]
    [InlineData("http://127.0.0.1:5274;http://127.0.0.1:-1", "--urls: \"http://127.0.0.1:-1\" has no port from 0 to 65535.")]
    [InlineData("http://127.0.0.1:abc", "--urls: \"http://127.0.0.1:abc\" has no port from 0 to 65535.")]
    [InlineData("127.0.0.1:5274", "--urls: \"127.0.0.1:5274\" is not an http or https address.")]
    [InlineData("ftp://127.0.0.1:5274", "--urls: \"ftp://127.0.0.1:5274\" is not an http or https address.")]
    [InlineData("http://:5274", "--urls: \"http://:5274\" names no host.")]
    [InlineData("http://127.0.0.1:5274/games", "--urls: \"http://127.0.0.1:5274/games\" has a path")]
    [InlineData(" ; ", "--urls needs an address, such as http://127.0.0.1:5274.")]
    [InlineData("http://999.1.1.1:5274", "--urls: \"http://999.1.1.1:5274\" names \"999.1.1.1\", which is neither an IP address nor localhost.")]
    [InlineData("https://example.org:8443", "--urls: \"https://example.org:8443\" names \"example.org\", which is neither")]
    [InlineData("http://127.0.0.1:5274;http://games", "--urls: \"http://games\" names \"games\", which is neither")]
    [InlineData("http://[127.0.0.1]:5274", "--urls: \"http://[127.0.0.1]:5274\" names \"[127.0.0.1]\", which is neither")]
    [InlineData("http://[::1:5274", "--urls: \"http://[::1:5274\" does not close the \"[\" of its IPv6 address.")]
    [InlineData("http://::1:5274", "--urls: \"http://::1:5274\" needs brackets round its IPv6 address")]
    [InlineData("http://127.1:5274", "--urls: \"http://127.1:5274\" writes 127.0.0.1 in a short form: write it out.")]
    [InlineData("http://localhost:0", "--urls: \"http://localhost:0\" asks for any free port on localhost, which is two addresses")]
    [InlineData("http://203.0.113.9:5274", "--urls: \"http://203.0.113.9:5274\" names 203.0.113.9, which no network interface of this machine has")]
    [InlineData("http://0.0.0.0:5274;http://[2001:db8::9]:5274", "--urls: \"http://[2001:db8::9]:5274\" names 2001:db8::9, which no network interface")]
    [InlineData("http://[::ffff:127.0.0.1]:5274", "--urls: \"http://[::ffff:127.0.0.1]:5274\" writes the IPv4 address 127.0.0.1 as an IPv6 one")]
    [InlineData("http://127.000.000.001:5274", "--urls: \"http://127.000.000.001:5274\" writes \"000\" with a leading zero, which some programs read as octal: write 127.0.0.1.")]
    [InlineData("http://0127.0.0.1:5274", "--urls: \"http://0127.0.0.1:5274\" writes \"0127\" with a leading zero, which some programs read as octal: write 127.0.0.1.")]
    [InlineData("http://localhost:5274;http://127.0.0.1:5274", "--urls: \"http://localhost:5274\" and \"http://127.0.0.1:5274\" both take port 5274 of 127.0.0.1")]
    [InlineData("http://[::]:80;https://0.0.0.0:80", "--urls: \"http://[::]:80\" and \"https://0.0.0.0:80\" both take port 80 of every IPv4 address")]
    [InlineData("http://127.0.0.1;http://*", "--urls: \"http://127.0.0.1\" and \"http://*\" both take port 80 of every address")]
    public void An_address_that_cannot_be_listened_on_is_named_before_anything_starts(string urls, string says)
    {
        var errors = Parse(urls);

        // One bad entry must give one error, not a chain of them. Only the start is compared, so
        // rows may leave off the advice that ends a message.
        Assert.StartsWith(says, Assert.Single(errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Port 0 may be repeated on one address because the system picks a free port for each, so it
    /// is no clash. Space after a semicolon, capitals in localhost and a lone closing slash pass
    /// too, and 65535 is the highest port that does.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5274")]
    [InlineData("https://localhost;http://[::1]:0/")]
    [InlineData("http://LocalHost:5274")]
    [InlineData("https://0.0.0.0:8443; http://[::]:80")]
    [InlineData("http://*:8080; http://+:65535")]
    [InlineData("http://127.0.0.2:0;http://127.0.0.2:0;http://127.0.0.1:5274;http://[::1]:5274;http://[::]:5275")]
    public void Addresses_that_can_be_listened_on_pass(string urls) => Assert.Empty(Parse(urls));

    [Fact]
    public async Task The_program_refuses_a_host_name_before_it_makes_its_data_folder()
    {
        // Only a path is made here, so if the folder exists afterwards the program created it.
        var data = Path.Combine(Path.GetTempPath(), $"falkwyn-refused-{Guid.NewGuid():N}");

        var run = await ServerProgram.RunAsync(
            Environment.CurrentDirectory, typeof(CloudServer).Assembly.Location, "serve", "--urls", "http://999.1.1.1:5274", "--data", data);

        Assert.Equal((1, false), (run.ExitCode, Directory.Exists(data)));
        Assert.Contains("\"http://999.1.1.1:5274\" names \"999.1.1.1\"", run.Error, StringComparison.Ordinal);
    }

    /// <summary>Where the configuration names the addresses, as an operator's appsettings.json does.</summary>
    [Fact]
    public async Task A_configured_host_name_is_refused_too()
    {
        var data = Directory.CreateTempSubdirectory("falkwyn-configured-").FullName;
        try
        {
            // The setting is given in memory, not in a file, so the folder starts empty and must
            // still be empty after the refusal.
            var settings = new Dictionary<string, string?> { ["urls"] = "http://example.org:5274" };

            var refusal = await Assert.ThrowsAsync<ArgumentException>(
                () => CloudServer.StartAsync(new ServerOptions { DataDirectory = data, Configuration = settings }));

            Assert.StartsWith("The configured urls: \"http://example.org:5274\" names \"example.org\"", refusal.Message, StringComparison.Ordinal);
            Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Endpoints in the Kestrel section, as an operator's appsettings.json gives them for TLS.</summary>
    [Theory]
    [InlineData(null, "http://games.example.org:7417", "The configured Kestrel endpoints (Web): \"http://games.example.org:7417\" names \"games.example.org\"")]
    [InlineData(null, "http://203.0.113.9:7417", "The configured Kestrel endpoints (Web): \"http://203.0.113.9:7417\" names 203.0.113.9, which no")]
    [InlineData("http://127.0.0.1:7416", "http://127.0.0.1:7417", "--urls and the Kestrel endpoints of the configuration (Web) both name addresses to listen on")]
    public async Task A_configured_endpoint_is_checked_as_urls_are_and_never_dropped_beside_them(string? urls, string endpoint, string says)
    {
        var data = Directory.CreateTempSubdirectory("falkwyn-endpoints-").FullName;
        try
        {
            // With two dollar signs single braces are literal JSON, and only the doubled ones
            // round endpoint are filled in.
            File.WriteAllText(Path.Combine(data, "appsettings.json"), $$"""{ "Kestrel": { "Endpoints": { "Web": { "Url": "{{endpoint}}" } } } }""");

            // In the rows without urls the endpoint itself is at fault. In the last row both
            // addresses are good, and the refusal is for giving both, so neither is silently
            // ignored.
            var refusal = await Assert.ThrowsAsync<ArgumentException>(
                () => CloudServer.StartAsync(new ServerOptions { DataDirectory = data, Urls = urls }));

            Assert.StartsWith(says, refusal.Message, StringComparison.Ordinal);
            Assert.Equal(["appsettings.json"], Directory.EnumerateFileSystemEntries(data).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public async Task The_program_names_each_address_that_it_listens_on_and_each_answers()
    {
        var data = Directory.CreateTempSubdirectory("falkwyn-listening-");
        // Declared outside the lambda so that the finally block can end a started server even if
        // an assertion fails later.
        Process? server = null;
        try
        {
            var said = await QuietPort.StartAsync(async urls =>
            {
                // The port stays as given, but localhost makes the server listen on the loopback
                // address of IPv4 and, where there is one, of IPv6.
                string[] arguments = [typeof(CloudServer).Assembly.Location, "serve", "--data", data.FullName, "--urls", urls.Replace("127.0.0.1", "localhost")];
                server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
                var line = await server.StandardOutput.ReadLineAsync() ?? "";
                if (!line.StartsWith("Listening on ", StringComparison.Ordinal))
                {
                    // Its port may have been taken meanwhile: then it says so, and ends.
                    var error = await server.StandardError.ReadToEndAsync();
                    await server.WaitForExitAsync();
                    server.Dispose();
                    // Without this the finally block would call Kill on a process object that is
                    // already disposed.
                    server = null;
                    throw new IOException(error);
                }

                return (Line: line, Port: new Uri(urls).Port);
            });
            // Cutting the 13 characters of the prefix leaves one address, or two joined by " and
            // ", which the split turns into one Uri each.
            var addresses = said.Line["Listening on ".Length..].Split(" and ").Select(address => new Uri(address)).ToList();

            Assert.Equal(new Uri($"http://127.0.0.1:{said.Port}/"), addresses[0]);
            // Passes on an empty list, so a machine without IPv6 loopback is accepted with the
            // first address alone.
            Assert.All(addresses[1..], address => Assert.Equal(new Uri($"http://[::1]:{said.Port}/"), address));
            foreach (var address in addresses)
            {
                Assert.True(await CloudServer.IsRunningAsync(address), $"Nothing answers at {address}.");
            }
        }
        finally
        {
            server?.Kill();
            server?.WaitForExit();
            server?.Dispose();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Parses without invoking the command, so no server starts. The address check has to run
    /// during parsing for its messages to be in Errors.
    /// </summary>
    private static IEnumerable<string> Parse(string urls) =>
        new RootCommand { ServeCommand.Create() }.Parse(["serve", "--urls", urls]).Errors.Select(error => error.Message);
}
