using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Kit;

/// <summary>Opens a view, with no arguments, on the nearest screen canvas at or above the button.</summary>
public sealed class UIViewOpenButton : Component
{
    public UIViewConfig viewConfig = null!;

    protected override void Start() => GetComponent<Button>()!.OnClick += Open;

    private void Open() => ViewLookup.Above<VintraCanvas>(Node)?.Open(viewConfig);
}
