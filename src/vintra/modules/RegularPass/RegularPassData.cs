using Tessik.Vintra.Passes;

namespace Tessik.Vintra.RegularPasses;

/// <summary>One regular pass: the progress kind it follows, the progress at its level 1, its store product and its nodes.</summary>
public sealed class RegularPassData
{
    public int id;
    public string type = "";
    public int from;

    /// <summary>The end of the pass's progress range; shown, never used.</summary>
    public int to;

    public string iapId = "";
    public List<PassNodeData> nodeDatas = [];
}
