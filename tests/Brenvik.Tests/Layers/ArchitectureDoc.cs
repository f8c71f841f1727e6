using System.Text.RegularExpressions;

namespace Brenvik.Tests.Layers;

/// <summary>The map of the code, docs/architecture.md, as the tests read it.</summary>
internal static partial class ArchitectureDoc
{
    /// <summary>What a layer's "refers to" cell says of a project that may refer to every other.</summary>
    public const string EveryLayer = "every layer";

    public static string Path => System.IO.Path.Combine(LayerTests.RepositoryRoot(), "docs", "architecture.md");

    public static string Text => File.ReadAllText(Path);

    /// <summary>
    /// The layer table, the one whose header is "| layer | refers to | ... |": each layer (a folder
    /// below src) with the layers it may refer to, or null for every layer.
    /// </summary>
    public static IReadOnlyList<(string Layer, string[]? RefersTo)> Layers()
    {
        var rows = new List<(string, string[]?)>();
        var inTable = false;
        foreach (var line in Text.Split('\n'))
        {
            var cells = line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
            if (!line.TrimStart().StartsWith('|'))
                inTable = false;
            else if (cells is ["layer", "refers to", ..])
                inTable = true;
            else if (inTable && !cells[0].StartsWith("---", StringComparison.Ordinal))
                rows.Add((cells[0], cells[1] switch
                {
                    "nothing" => [],
                    EveryLayer => null,
                    var list => list.Split(',').Select(layer => layer.Trim()).ToArray(),
                }));
        }
        return rows;
    }

    /// <summary>Every code span outside fenced blocks.</summary>
    public static IEnumerable<string> CodeSpans() =>
        CodeSpan().Matches(Fence().Replace(Text, "")).Select(match => match.Groups[1].Value);

    [GeneratedRegex(@"^\s*```.*?^\s*```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Fence();

    [GeneratedRegex(@"`([^`\n]+)`")]
    private static partial Regex CodeSpan();
}
