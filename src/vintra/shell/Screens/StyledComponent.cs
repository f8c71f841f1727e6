using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Screens;

/// <summary>A component styled from the style sheet: each time it is enabled it takes its target on the same node and fetches.</summary>
public abstract class StyledComponent<T> : Component where T : class
{
    protected T target = null!;

    protected override void OnEnable()
    {
        target = GetComponent<T>() ?? throw new InvalidOperationException($"{GetType().Name} needs a {typeof(T).Name} on '{Node.Name}'.");
        Fetch();
    }

    public abstract void Fetch();

    public static StyleSheet? GetStyleSheet() => StyleSheet.Instance;
}

/// <summary>A styled component that reads sprites; with no sheet there is no sprite and no key.</summary>
public abstract class StyledSpriteComponent<T> : StyledComponent<T> where T : class
{
    public static string? GetSprite(string key) => GetStyleSheet()?.GetSprite(key);

    public static IReadOnlyList<string> GetSpriteKeys() => GetStyleSheet()?.GetSpriteKeys() ?? [];
}
