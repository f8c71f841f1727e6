/*
 * Guards the structure of the code by reading project files, source text, build output and loaded
 * assemblies. The tests collect offenders and assert that there are none, so a failure can name
 * several at once. RepositoryRoot finds the folder that paths start from and also serves the
 * document tests, while Relative gives folder names the form used in the layer table.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Brenvik.Tests.Layers;

/// <summary>
/// The project references hold the layers of docs/architecture.md: every project below src has a row
/// there, every row has a project, and a project refers only to the layers in its row.
/// </summary>
public sealed class LayerTests
{
    [Fact]
    public void EveryProjectRefersOnlyToTheLayersOfItsRow()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        var layers = ArchitectureDoc.Layers();
        Assert.NotEmpty(layers);
        var faults = new List<string>();
        // The key is the project's folder below src, such as "pardel/client". ToDictionary throws
        // if two projects share a folder, so a layer has one project at most.
        var projects = Directory.GetFiles(source, "*.csproj", SearchOption.AllDirectories)
            .ToDictionary(project => Relative(source, Path.GetDirectoryName(project)!));

        foreach (var (layer, _) in layers.Where(row => !projects.ContainsKey(row.Layer)))
            faults.Add($"{layer} has no project");
        foreach (var (layer, count) in layers.CountBy(row => row.Layer).Where(group => group.Value > 1))
            faults.Add($"{layer} has {count} rows");
        // A null list means that the layer may refer to every other, so it has no names to check.
        foreach (var (layer, refersTo) in layers)
            faults.AddRange((refersTo ?? []).Where(other => layers.All(row => row.Layer != other))
                .Select(other => $"{layer} refers to {other}, which is no layer of the table"));
        foreach (var (folder, project) in projects)
        {
            // Rows are value tuples, so a failed search gives a default tuple instead of null; its
            // null Layer is the sign that no row was found.
            var row = layers.FirstOrDefault(row => row.Layer == folder);
            if (row.Layer is null)
            {
                faults.Add($"{folder} is in no row of the layer table");
                continue;
            }
            // An Include is relative to the project file. From src/engine,
            // "../platform/Tessik.Platform.csproj" becomes a full path, and its folder is then cut
            // down to "platform".
            var references = XDocument.Load(project).Descendants("ProjectReference")
                .Select(reference => Relative(source, Path.GetDirectoryName(
                    Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference.Attribute("Include")!.Value)))!));
            // A null RefersTo lets every reference pass, while an empty list, from "nothing" in
            // the table, makes each reference a fault.
            faults.AddRange(references.Where(reference => row.RefersTo is { } allowed && !allowed.Contains(reference))
                .Select(reference => $"{folder} -> {reference}"));
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("platform")]
    [InlineData("engine")]
    [InlineData("desktop")]
    public void TheEngineNamesNoGame(string layer)
    {
        var folder = Path.Combine(RepositoryRoot(), "src", layer);
        // The bin and obj test looks at the path below the layer's folder, so a folder of that
        // name above the repository does not hide the sources.
        var naming = Directory.GetFiles(folder, "*.*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith(".csproj", StringComparison.Ordinal))
            .Where(path => !Relative(folder, path).Split('/').Any(part => part is "bin" or "obj"))
            .Where(path => File.ReadAllText(path).Contains("brenvik", StringComparison.OrdinalIgnoreCase))
            .Select(path => Relative(folder, path));
        Assert.Empty(naming);
    }

    [Fact]
    public void TheBackendClientCarriesNoDrawing()
    {
        // The client's own build output, of the configuration these tests were built in.
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        var project = tests;
        // Climbs from the test's output to its project folder. What lies between, such as
        // bin/Debug and a framework folder, is then appended to the client's folder to reach the
        // matching build.
        while (project.GetFiles("*.csproj").Length == 0)
            project = project.Parent!;
        var output = Path.Combine(RepositoryRoot(), "src", "pardel", "client", Path.GetRelativePath(project.FullName, tests.FullName));
        var deps = Path.Combine(output, "Tessik.Pardel.Client.deps.json");
        Assert.True(File.Exists(deps), $"The client's build output is not at {output}.");

        // Looks at both the copied files and the dependency list, since a dependency may be listed
        // without its assembly lying in the folder.
        Assert.Empty(Directory.GetFiles(output, "SkiaSharp*"));
        var text = File.ReadAllText(deps);
        Assert.DoesNotContain("SkiaSharp", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Tessik.Engine", text, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePlatformLayerTakesNoPackages()
    {
        // The client carries what the platform takes: a package here would ride into every caller of the seams.
        var project = Path.Combine(RepositoryRoot(), "src", "platform", "Tessik.Platform.csproj");
        // Compares local names, so the check holds whether or not the project file declares an XML
        // namespace.
        var taken = XDocument.Load(project).Descendants()
            .Where(element => element.Name.LocalName is "PackageReference" or "ProjectReference" or "Reference" or "FrameworkReference")
            .Select(element => $"{element.Name.LocalName} {element.Attribute("Include")?.Value}");
        Assert.Empty(taken);
    }

    [Fact]
    public void NoMethodIsAsyncVoid()
    {
        // Takes the Tessik assemblies beside the tests, without the test rig, and adds the game's
        // own through its Program type.
        var ours = Directory.GetFiles(AppContext.BaseDirectory, "Tessik.*.dll")
            .Where(path => !Path.GetFileName(path).StartsWith("Tessik.TestRig", StringComparison.Ordinal))
            .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)))
            .Append(typeof(Tessik.Brenvik.Program).Assembly);
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // C# marks async methods with AsyncStateMachineAttribute, so that mark with a void return
        // gives an async void method away. Private methods are searched too, and DeclaredOnly
        // keeps an inherited method from being reported again for each subclass.
        var asyncVoid = ours.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(all))
            .Where(method => method.ReturnType == typeof(void) && method.GetCustomAttribute<AsyncStateMachineAttribute>() is not null)
            .Select(method => $"{method.DeclaringType!.FullName}.{method.Name}: return a Task and call Tasks.Forget")
            .ToArray();
        Assert.Empty(asyncVoid);
    }

    /// <summary>
    /// Walks up from the test's output folder to the first folder that holds Brenvik.slnx, so the
    /// result does not depend on the current directory. It throws when none is found, instead of
    /// letting tests search a wrong place.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Brenvik.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The repository root was not found above the test's folder.");
    }

    /// <summary>
    /// Forward slashes make the result equal to the names in the layer table on Windows too.
    /// </summary>
    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
