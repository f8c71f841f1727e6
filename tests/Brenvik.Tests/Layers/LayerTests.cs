using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Brenvik.Tests.Layers;

/// <summary>The project references hold the layers: a project refers only to those after its arrow.</summary>
public sealed class LayerTests
{
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["platform"] = [],
        ["engine"] = ["platform"],
        ["desktop"] = ["engine"],
        ["tessik_sdk"] = ["engine"],
        ["vintra/core"] = ["engine"],
        ["vintra/shell"] = ["vintra/core", "tessik_sdk"],
        ["vintra/modules"] = ["vintra/shell", "pardel/services"],
        ["pardel/client"] = ["platform"],
        ["pardel/api"] = ["pardel/client"],
        ["pardel/services"] = ["pardel/api", "vintra/shell"],
        ["pardel/leagues"] = ["pardel/services"],
        ["game/stage"] = ["vintra/shell"],
        ["game/lobby"] = ["vintra/shell", "pardel/services"],
        ["standins/backend"] = [],
    };

    [Fact]
    public void EveryProjectRefersOnlyToTheLayersAfterItsArrow()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        var faults = new List<string>();
        foreach (var project in Directory.GetFiles(source, "*.csproj", SearchOption.AllDirectories))
        {
            var folder = Relative(source, Path.GetDirectoryName(project)!);
            var references = XDocument.Load(project).Descendants("ProjectReference")
                .Select(reference => Relative(source, Path.GetDirectoryName(
                    Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference.Attribute("Include")!.Value)))!))
                .ToArray();
            if (folder is "game/app" || folder.StartsWith("standins/platform", StringComparison.Ordinal))
                continue;
            if (!Allowed.TryGetValue(folder, out var allowed))
            {
                faults.Add($"{folder} is not a known layer");
                continue;
            }
            faults.AddRange(references.Where(reference => !allowed.Contains(reference))
                .Select(reference => $"{folder} -> {reference}"));
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void TheBackendClientCarriesNoDrawing()
    {
        // The client's own build output, of the configuration these tests were built in.
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        var project = tests;
        while (project.GetFiles("*.csproj").Length == 0)
            project = project.Parent!;
        var output = Path.Combine(RepositoryRoot(), "src", "pardel", "client", Path.GetRelativePath(project.FullName, tests.FullName));
        var deps = Path.Combine(output, "Tessik.Pardel.Client.deps.json");
        Assert.True(File.Exists(deps), $"The client's build output is not at {output}.");

        Assert.Empty(Directory.GetFiles(output, "SkiaSharp*"));
        var text = File.ReadAllText(deps);
        Assert.DoesNotContain("SkiaSharp", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Tessik.Engine", text, StringComparison.Ordinal);
    }

    [Fact]
    public void NoMethodIsAsyncVoid()
    {
        var ours = Directory.GetFiles(AppContext.BaseDirectory, "Tessik.*.dll")
            .Where(path => !Path.GetFileName(path).StartsWith("Tessik.TestRig", StringComparison.Ordinal))
            .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)))
            .Append(typeof(Tessik.Brenvik.Program).Assembly);
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var asyncVoid = ours.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(all))
            .Where(method => method.ReturnType == typeof(void) && method.GetCustomAttribute<AsyncStateMachineAttribute>() is not null)
            .Select(method => $"{method.DeclaringType!.FullName}.{method.Name}: return a Task and call Tasks.Forget")
            .ToArray();
        Assert.Empty(asyncVoid);
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Brenvik.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The repository root was not found above the test's folder.");
    }

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
