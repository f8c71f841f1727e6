/*
 * Keeps a per-thread stack of the providers being made, pushed and popped by Provider.Get.
 */
namespace Tessik.Engine.Injection;

/// <summary>What is being made right now, outermost first, so that a cycle can be named.</summary>
internal static class ResolutionChain
{
    [ThreadStatic]
    private static List<Provider>? _chain;

    private static List<Provider> Chain => _chain ??= [];

    public static void Push(Provider provider) => Chain.Add(provider);

    public static void Pop() => Chain.RemoveAt(Chain.Count - 1);

    /// <summary>
    /// Starts at the latest entry for the repeated provider: a chain of X, A, B meeting A again
    /// reads "A -&gt; B -&gt; A". If it is absent, the whole chain is listed.
    /// </summary>
    public static InvalidOperationException Circular(Provider again)
    {
        var chain = Chain;
        var start = chain.LastIndexOf(again);
        var names = new List<string>();
        for (var i = Math.Max(start, 0); i < chain.Count; i++)
            names.Add(chain[i].Name);
        names.Add(again.Name);
        return new InvalidOperationException($"Circular dependency: {string.Join(" -> ", names)}");
    }
}
