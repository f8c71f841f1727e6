/*
 * Checks how LaunchCommandLine.Parse turns arguments into a LaunchRequest, which holds either the
 * options for a start or no options and an exit code. The Parse helper supplies the scene names
 * and two string writers, and the tests then read back the request and the text written. xUnit
 * makes a new instance for each case, so both writers start empty.
 */
using Tessik.Brenvik.Hosting;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class LaunchCommandLineTests
{
    /// <summary>
    /// Not in alphabetical order, so the expected "Lobby, Samples, Stage" further down shows that
    /// the message sorts the names.
    /// </summary>
    private static readonly string[] Scenes = ["Stage", "Lobby", "Samples"];

    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    [Fact]
    public void EveryOptionReachesTheLaunch()
    {
        var request = Parse(["--data-dir", "saves", "--scene", "Lobby", "--software", "--backend-url", "http://127.0.0.1:5000"]);

        Assert.Equal(new LaunchOptions("saves", "Lobby", true, "http://127.0.0.1:5000"), request.Options);
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void NoOptionsStartWithTheDefaults()
    {
        Assert.Equal(new LaunchOptions(null, null, false), Parse([]).Options);
    }

    [Fact]
    public void ASceneNameInAnotherCaseIsTheRegisteredScene()
    {
        Assert.Equal("Stage", Parse(["--scene", "stage"]).Options?.Scene);
    }

    /// <summary>
    /// The cases are an unknown option, options without their value, a stray word, a switch
    /// repeated with the value "maybe", and backend addresses with no scheme, a scheme other than
    /// http or https, or a path.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--data-dir")]
    [InlineData("stray")]
    [InlineData("--software", "--software=maybe")]
    [InlineData("--backend-url")]
    [InlineData("--backend-url", "127.0.0.1:5000")]
    [InlineData("--backend-url", "ftp://127.0.0.1")]
    [InlineData("--backend-url", "http://127.0.0.1:5000/v1")]
    public void AMistakeEndsWithOneLineAndAUsageError(params string[] args)
    {
        var request = Parse(args);

        Assert.Null(request.Options);
        Assert.Equal(LaunchCommandLine.UsageError, request.ExitCode);
        Assert.Single(Lines(_error));
        Assert.Equal("", _output.ToString());
    }

    /// <summary>
    /// Only a bare "/" after the host is dropped; a real path such as "/v1" is a usage error, as
    /// the cases above show.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000")]
    [InlineData("https://backend.example", "https://backend.example")]
    public void TheBackendAddressLosesItsTrailingSlash(string given, string kept)
    {
        Assert.Equal(kept, Parse(["--backend-url", given]).Options?.BackendUrl);
    }

    [Fact]
    public void AnUnknownSceneListsTheKnownOnes()
    {
        var request = Parse(["--scene", "X"]);

        Assert.Null(request.Options);
        Assert.Equal(["Unknown scene 'X'. Known scenes: Lobby, Samples, Stage"], Lines(_error));
    }

    [Fact]
    public void AnUnknownSceneWhenThereAreNoneSaysSo()
    {
        // Calls the parser directly, because the helper would pass the known scenes and the
        // message would then list them.
        var request = LaunchCommandLine.Parse(["--scene", "X"], [], _output, _error);

        Assert.Equal(LaunchCommandLine.UsageError, request.ExitCode);
        Assert.Equal(["Unknown scene 'X': no start scenes are available yet."], Lines(_error));
    }

    [Fact]
    public void HelpNamesEveryOptionAndStartsNothing()
    {
        var request = Parse(["--help"]);

        Assert.Null(request.Options);
        Assert.Equal(0, request.ExitCode);
        foreach (var option in new[] { "--data-dir", "--scene", "--software", "--backend-url", "--help", "--version" })
            Assert.Contains(option, _output.ToString());
    }

    [Fact]
    public void VersionPrintsTheGameVersionAndStartsNothing()
    {
        var request = Parse(["--version"]);

        Assert.Null(request.Options);
        Assert.Equal(0, request.ExitCode);
        // Compares only the start, so a suffix after the version number does not fail the test.
        Assert.StartsWith("0.1.0", _output.ToString());
    }

    private LaunchRequest Parse(string[] args) => LaunchCommandLine.Parse(args, Scenes, _output, _error);

    /// <summary>
    /// Trimming takes off the "\r" that a Windows line end leaves after the split, and the empty
    /// piece after the last line end is dropped, so the array holds just the lines with text.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
