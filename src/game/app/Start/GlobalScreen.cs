using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Start;

/// <summary>
/// The launcher scene's canvas for the views that outlive scene loads (the transition). It keeps one
/// shell per view template and shows it again on the next opening.
/// </summary>
public sealed class GlobalScreen : Component
{
    private readonly Dictionary<string, Node> _views = new(StringComparer.Ordinal);

    /// <summary>Shows the view of that template, made on first use, and returns its root.</summary>
    public Node Open(string template)
    {
        if (!_views.TryGetValue(template, out var view) || view.IsDestroyed)
            _views[template] = view = Host.Templates.Instantiate(template, Node);
        view.SetActive(true);
        view.SiblingIndex = int.MaxValue;
        return view;
    }

    public static void Close(Node view) => view.SetActive(false);
}
