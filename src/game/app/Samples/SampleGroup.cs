using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Samples;

/// <summary>
/// One group of the Samples list: a parchment panel headed by <see cref="Name"/>, <see cref="Height"/>
/// units tall, into which <see cref="Fill"/> puts the group's buttons and small screens, placed from the
/// panel's top left (the heading takes the top 90 units; the panel is <see cref="SampleParts.PanelWidth"/> wide).
/// </summary>
/// <param name="Installer">
/// An installer type (a plain <see cref="Tessik.Engine.Injection.Installer"/> or a
/// <see cref="Tessik.Engine.Injection.ComponentInstaller"/>) with a constructor without arguments. When it
/// is named, the group's node carries a scope of its own, a child of the project scope, that runs it and
/// injects the group's components before they wake.
/// </param>
public sealed record SampleGroup(string Name, float Height, Action<Node, Scene> Fill, Type? Installer = null);
