using Tessik.Brenvik.Lobby.Icons;
using Tessik.Engine.Injection;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>
/// Shows what a merge made: one icon per property, popping one after another over a burst of rays. A
/// tap on the dim closes it; its icons go back to the pool at its next opening.
/// </summary>
public sealed class ItemObtainedPopup : UISlice, IDimClosable
{
    /// <summary>The pause between two icons' pops.</summary>
    public const float PopStagger = 0.08f;

    public UiRect itemContainer = null!;

    /// <summary>Neither written nor read.</summary>
    public bool isPlaying;

    [Inject]
    private PropertyIconPool _propertyIconPool = null!;

    private readonly List<PropertyIcon> _propertyIcons = [];
    private Args? _args;

    public IReadOnlyList<PropertyIcon> Icons => _propertyIcons;

    public override void Open(UIOpenArgs? openArgs)
    {
        if (IsOpened)
            return;
        _args = openArgs as Args;
        base.Open(openArgs);
        Node.SiblingIndex = int.MaxValue;
        foreach (var icon in _propertyIcons)
            _propertyIconPool.Remove(icon);
        _propertyIcons.Clear();
        if (_args is null)
            return;
        for (var i = 0; i < _args.Properties.Count; i++)
        {
            var icon = _propertyIconPool.Get(_args.Properties[i], itemContainer.Node);
            icon.motion?.Pop(i * PopStagger);
            _propertyIcons.Add(icon);
        }
    }

    public void CloseByDim() => CloseView();

    public sealed class Args(List<Property> properties) : UIOpenArgs
    {
        public List<Property> Properties { get; } = properties;
    }
}
