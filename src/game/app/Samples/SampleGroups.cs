using Tessik.Brenvik.Samples.Groups;

namespace Tessik.Brenvik.Samples;

/// <summary>The groups of the Samples list, in their order. A new group is one line here, naming its <see cref="SampleGroup"/>.</summary>
public static class SampleGroups
{
    public static IReadOnlyList<SampleGroup> All { get; } =
    [
        TutorialSamples.Group,
        GaugeSamples.Group,
        ScrollSamples.Group,
        SystemUISamples.Group,
        ServicesSamples.Group,
        LobbySamples.Group,
    ];
}
