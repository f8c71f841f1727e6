using Tessik.Engine.Ui;

namespace Tessik.Vintra.Screens;

/// <summary>A backdrop slice that closes the view's <see cref="IDimClosable"/> slice, if any, as soon as it is pressed.</summary>
public sealed class DimTouch : UISlice, IPointerDownHandler
{
    private IDimClosable? _dimClosable;

    public override void Open(UIOpenArgs? openArgs)
    {
        base.Open(openArgs);
        _dimClosable = CurrentView?.GetSlice<IDimClosable>();
    }

    public void OnPointerDown(PointerEventData data) => _dimClosable?.CloseByDim();
}
