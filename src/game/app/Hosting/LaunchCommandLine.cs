/*
 * Turns the process arguments into a LaunchRequest, which Program.Main either runs or exits with.
 * Parse declares the options, lets their validators check the scene name and the backend address
 * during parsing, and only then invokes the root command, whose action builds the LaunchOptions.
 * Whether that action ran decides the outcome: when help or version runs in its place, the
 * invocation's exit code is returned instead.
 */
using System.CommandLine;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// The executable's options. A mistake ends with one line on the error writer and
/// <see cref="UsageError"/>; help and version print and end with 0.
/// </summary>
public static class LaunchCommandLine
{
    /// <summary>
    /// Differs from GameRunner.Failure, which is 1, so a caller can tell a mistyped command line
    /// from a run that failed.
    /// </summary>
    public const int UsageError = 2;

    public static LaunchRequest Parse(IReadOnlyList<string> args, IReadOnlyList<string> startScenes, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "The folder for saves, preferences and logs.",
            HelpName = "DIR",
        };
        var scene = new Option<string?>("--scene")
        {
            Description = startScenes.Count > 0
                ? $"A scene to start in after the boot: {string.Join(", ", startScenes)}."
                : "A scene to start in after the boot.",
            HelpName = "NAME",
        };
        scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            if (name is not null && FindScene(name, startScenes) is null)
                result.AddError(UnknownScene(name, startScenes));
        });
        var software = new Option<bool>("--software")
        {
            Description = "Draw on the CPU instead of with GL (for broken graphics drivers).",
        };
        var backendUrl = new Option<string?>("--backend-url")
        {
            Description = "The address of a running stand-in backend server; without it the game starts its own.",
            HelpName = "URL",
        };
        // A path of slashes alone passes, because the action below trims them off; a longer path,
        // a query or a fragment is refused.
        backendUrl.Validators.Add(result =>
        {
            var url = result.GetValueOrDefault<string?>();
            if (url is not null && !IsServerAddress(url))
                result.AddError($"Not a backend address: '{url}'. Give an http or https address such as http://127.0.0.1:5000");
        });
        var root = new RootCommand("Brenvik, a casual strategy game.") { dataDir, scene, software, backendUrl };

        // Set by the action through its closure, so it stays null when a parse error, help or
        // version keeps the action from running.
        LaunchOptions? launch = null;
        root.SetAction(result =>
        {
            // The validator only accepts or refuses, so the value is still as typed; this second
            // lookup swaps "LOBBY" for a scene registered as "Lobby".
            var name = result.GetValue(scene);
            launch = new LaunchOptions(
                result.GetValue(dataDir), name is null ? null : FindScene(name, startScenes), result.GetValue(software),
                result.GetValue(backendUrl)?.TrimEnd('/'));
        });

        var parsed = root.Parse(args);
        // Checked before Invoke, which would otherwise print the library's own error report; only
        // the first error is written, to keep to one line.
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine(parsed.Errors[0].Message);
            return LaunchRequest.Exit(UsageError);
        }
        var code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return launch is not null ? LaunchRequest.Start(launch) : LaunchRequest.Exit(code);
    }

    // The backend's paths are joined to the address as they are, so it names a server and nothing after it.
    private static bool IsServerAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.AbsolutePath.Trim('/').Length == 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    /// <summary>Scene names are matched without regard to case; the registered spelling is used.</summary>
    private static string? FindScene(string name, IReadOnlyList<string> startScenes)
    {
        foreach (var known in startScenes)
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                return known;
        return null;
    }

    /// <summary>
    /// Sorts a copy, so the caller's order, which the help text follows, is left alone.
    /// </summary>
    private static string UnknownScene(string name, IReadOnlyList<string> startScenes) =>
        startScenes.Count == 0
            ? $"Unknown scene '{name}': no start scenes are available yet."
            : $"Unknown scene '{name}'. Known scenes: {string.Join(", ", startScenes.Order(StringComparer.Ordinal))}";
}
