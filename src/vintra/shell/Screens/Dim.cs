using Tessik.Engine.Ui;

namespace Tessik.Vintra.Screens;

/// <summary>A backdrop slice with a button: a click closes the view's <see cref="IDimClosable"/> slice, if it has one.</summary>
public sealed class Dim : UISlice
{
    private IDimClosable? _dimClosable;

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        _dimClosable = CurrentView?.GetSlice<IDimClosable>();
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += () => _dimClosable?.CloseByDim();
    }
}
