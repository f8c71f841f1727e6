/*
 * Compares the code spans of the architecture document with the repository. ArchitectureDoc
 * supplies the spans, Sources.Read collects types, namespaces and text from the C# files below src
 * and tests, and Missing returns the spans that match nothing. A further test runs Missing on
 * made-up sources, to show that it does find names that are gone.
 */
using System.Text.RegularExpressions;

namespace Brenvik.Tests.Layers;

/// <summary>The map of the code names only what exists: every path, type, member and variable in code style.</summary>
public sealed partial class ArchitectureDocTests
{
    /// <summary>
    /// A span with one of these endings is looked up as a path from the repository root even
    /// without a slash, as "README.md" would be.
    /// </summary>
    private static readonly string[] FileExtensions = [".cs", ".csproj", ".json", ".md", ".csv", ".svg", ".png", ".sh", ".slnx", ".props", ".txt"];

    [Fact]
    public void EveryNameInCodeStyleExists()
    {
        var spans = ArchitectureDoc.CodeSpans().ToArray();
        // Proves that spans were read at all; with none, the check below would pass without
        // testing anything.
        Assert.Contains("src/engine/", spans);
        Assert.Empty(Missing(spans, Sources.Read()));
    }

    [Fact]
    public void TheReadmeLinksIt() =>
        Assert.Contains("(docs/architecture.md)", File.ReadAllText(Path.Combine(LayerTests.RepositoryRoot(), "README.md")), StringComparison.Ordinal);

    [Fact]
    public void ANameThatIsGoneIsFound()
    {
        // Types and text are made up, but paths are still looked up in the real repository, so
        // "tests/rig/GameRig.cs" has to exist there.
        var sources = new Sources(
            Types: new Dictionary<string, string> { ["GameRig"] = "public void StepUntil(Func<bool> condition)" },
            Namespaces: ["Tessik.Engine.Platform"],
            Text: "Environment.GetEnvironmentVariable(\"BRENVIK_TEST_ECHO\")");
        // The first row holds names that exist, the second spans that are no names and are
        // skipped, and the third names that must be reported, in this order.
        string[] spans =
        [
            "src/engine/", "tests/rig/GameRig.cs", "GameRig", "GameRig.StepUntil", "Tessik.Engine", "BRENVIK_TEST_ECHO",
            "dotnet test", "\"Launcher\"", "--filter",
            "src/nowhere/", "docs/gone.md", "NoSuchType", "GameRig.NoSuchStep", "Tessik.Nowhere", "BRENVIK_NO_SUCH",
        ];

        Assert.Equal(["src/nowhere/", "docs/gone.md", "NoSuchType", "GameRig.NoSuchStep", "Tessik.Nowhere", "BRENVIK_NO_SUCH"],
            Missing(spans, sources));
    }

    private static List<string> Missing(IEnumerable<string> spans, Sources sources)
    {
        var root = LayerTests.RepositoryRoot();
        var missing = new List<string>();
        foreach (var span in spans)
        {
            // Commands, quoted text and command-line options are not names, so they are passed
            // over.
            if (span.Any(char.IsWhiteSpace) || span.Contains('"') || span.StartsWith('-'))
                continue;
            // The first arm that fits decides. A span that is neither path, variable nor type
            // name, such as a lower-case word, counts as existing, so the test reports only what
            // it knows how to look up.
            var exists = span switch
            {
                _ when span.Contains('/') || FileExtensions.Any(extension => span.EndsWith(extension, StringComparison.Ordinal)) =>
                    File.Exists(Path.Combine(root, span)) || Directory.Exists(Path.Combine(root, span)),
                _ when Variable().IsMatch(span) => sources.Text.Contains(span, StringComparison.Ordinal),
                _ when TypeName().IsMatch(span) => sources.Has(span),
                _ => true,
            };
            if (!exists)
                missing.Add(span);
        }
        return missing;
    }

    /// <summary>The declared types (with the text of their files), the namespaces and the whole text of the sources.</summary>
    private sealed partial record Sources(IReadOnlyDictionary<string, string> Types, IReadOnlyCollection<string> Namespaces, string Text)
    {
        public static Sources Read()
        {
            var root = LayerTests.RepositoryRoot();
            // Build folders are left out, because generated code there could keep a name alive
            // after it has gone from the sources.
            var files = new[] { "src", "tests" }
                .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
                .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                    && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                .Select(File.ReadAllText)
                .ToArray();
            var types = new Dictionary<string, string>();
            // Each type name maps to the whole text of the files that declare it. A partial type
            // spread over two files gets both texts, so a member is found in either.
            foreach (var text in files)
                foreach (Match match in Declaration().Matches(text))
                    types[match.Groups[1].Value] = types.GetValueOrDefault(match.Groups[1].Value, "") + text;
            var namespaces = files.SelectMany(text => Namespace().Matches(text).Select(match => match.Groups[1].Value)).ToHashSet();
            return new Sources(types, namespaces, string.Join("\n", files));
        }

        /// <summary>A type, a namespace or the start of one, or a type's member ("Type.Member").</summary>
        public bool Has(string name)
        {
            // The added dot makes the start end at a whole part: "Tessik.Engine" fits
            // "Tessik.Engine.Platform", but "Tessik.Eng" does not.
            if (Types.ContainsKey(name) || Namespaces.Any(space => space == name || space.StartsWith(name + ".", StringComparison.Ordinal)))
                return true;
            // "GameRig.StepUntil" splits at its last dot into the type GameRig and the word
            // StepUntil, which must stand as a whole word in that type's text. The keys are simple
            // type names without a namespace.
            var dot = name.LastIndexOf('.');
            return dot > 0 && Types.TryGetValue(name[..dot], out var text)
                && Regex.IsMatch(text, $@"\b{Regex.Escape(name[(dot + 1)..])}\b");
        }

        /// <summary>
        /// For "record struct Size" the match starts at "struct", since the name must begin with a
        /// capital; the type is then stored as Size.
        /// </summary>
        [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)")]
        private static partial Regex Declaration();

        /// <summary>
        /// Takes both forms of namespace, ending in ";" or opening a "{" block. Multiline lets "^"
        /// match at the start of each line.
        /// </summary>
        [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
        private static partial Regex Namespace();
    }

    /// <summary>An environment variable: capitals, digits and underscores, with one underscore at least.</summary>
    [GeneratedRegex(@"^[A-Z][A-Z0-9]*_[A-Z0-9_]+$")]
    private static partial Regex Variable();

    /// <summary>A type, namespace or member name: capitalised words with lower case, joined by dots.</summary>
    [GeneratedRegex(@"^[A-Z][A-Za-z0-9]*[a-z][A-Za-z0-9]*(\.[A-Z][A-Za-z0-9]*)*$")]
    private static partial Regex TypeName();
}
