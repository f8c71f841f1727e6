using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// This test assembly started again as a child that saves 100 times and reports each save on
/// standard output, so that a test can kill it at a random point. The child mode is chosen by an
/// environment variable before anything else of the assembly runs.
/// </summary>
internal sealed class SaveChild : IDisposable
{
    private const string DataVariable = "VINTRA_SAVE_CHILD_DATA";
    private const string ContentVariable = "VINTRA_SAVE_CHILD_CONTENT";

    private readonly Process _process;

    private SaveChild(Process process) => _process = process;

#pragma warning disable CA2255 // The child mode must take over before the test runner starts.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunIfChild()
    {
        var data = Environment.GetEnvironmentVariable(DataVariable);
        if (string.IsNullOrEmpty(data))
            return;
        Platform.PersistentDataPath = data;
        Platform.Content = new FolderContent(Environment.GetEnvironmentVariable(ContentVariable)!);
        var store = new SaveDataManager();
        store.LinkFileDataSaver();
        var linked = store.Get<DurabilityTests.Counter>("counter");
        var local = store.Get<DurabilityTests.LocalCounter>("local");
        var start = linked.value;
        var output = Console.Out;
        output.WriteLine(start.ToString(CultureInfo.InvariantCulture));
        output.Flush();
        for (var value = start + 1; value <= start + 100; value++)
        {
            local.value = value;
            linked.value = value;
            store.Save();
            output.WriteLine(value.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        Environment.Exit(0);
    }

    public static SaveChild Start(string dataPath, string contentPath)
    {
        var assembly = typeof(SaveChild).Assembly.Location;
        var apphost = Path.ChangeExtension(assembly, null);
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo("dotnet") { ArgumentList = { "exec", assembly } };
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        start.Environment[DataVariable] = dataPath;
        start.Environment[ContentVariable] = contentPath;
        return new SaveChild(Process.Start(start)!);
    }

    /// <summary>The child's next line: its start-up or its next save, waited for at most 30 s of real time.</summary>
    public string? ReadLine()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The save child wrote no line within 30 s.");
        return line.Result;
    }

    /// <summary>Kills the child and returns the saves it reported.</summary>
    public List<int> KillAndCollect()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        var seen = new List<int>();
        while (_process.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                seen.Add(value);
        return seen;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
