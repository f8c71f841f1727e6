namespace Tessik.Vintra.Screens;

/// <summary>A slice that closes when the backdrop of its view is tapped.</summary>
public interface IDimClosable
{
    void CloseByDim();
}
