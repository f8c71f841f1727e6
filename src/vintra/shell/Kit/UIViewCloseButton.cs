using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Kit;

/// <summary>Closes, with no result, the view that holds the button.</summary>
public sealed class UIViewCloseButton : Component
{
    protected override void Start() => GetComponent<Button>()!.OnClick += Close;

    private void Close() => ViewLookup.Above<UIView>(Node)?.Close();
}
