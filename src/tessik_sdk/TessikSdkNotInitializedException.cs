namespace Tessik.Sdk;

public sealed partial class TessikSdk
{
    /// <summary>Raised by the layer's checked operations before the start-up sequence has finished.</summary>
    public sealed class TessikSdkNotInitializedException : Exception
    {
    }
}
