using Tessik.Engine.Nodes;

namespace Tessik.Engine.Ui;

/// <summary>Clips the node's children to its rectangle, in drawing and in hit testing (scroll views).</summary>
public sealed class Mask : Component;
