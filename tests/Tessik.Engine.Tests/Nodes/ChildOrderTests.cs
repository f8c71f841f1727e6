/*
 * Checks Node.OrderChildren against a step-by-step reference, which sets SiblingIndex for one
 * child after another on an equal parent. Parent turns a string into a node with one child per
 * letter and Names reads the order back, so cases and results are plain strings.
 */
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tests.Nodes;

public sealed class ChildOrderTests
{
    // Each case: the children's names, then the names put first in that order.
    public static TheoryData<string, string> Orders => new()
    {
        { "abcdef", "fedcba" },
        { "abcdef", "ca" },
        { "abcdef", "" },
        { "abcdef", "abc" },
        { "abcdef", "f" },
        { "a", "a" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void OrderingChildrenLeavesThemAsSettingEachSiblingIndexInTurnDoes(string children, string first)
    {
        var ordered = Parent(children);
        var stepped = Parent(children);

        ordered.OrderChildren([.. first.Select(name => ChildOf(ordered, name))]);
        // For "abcdef" and "ca": c goes to 0, giving "cabdef", and a is then already at 1.
        // Children not named keep their relative order.
        for (var i = 0; i < first.Length; i++)
            ChildOf(stepped, first[i]).SiblingIndex = i;

        Assert.Equal(Names(stepped), Names(ordered));
        Assert.Equal(children.Length, ordered.Children.Count);
    }

    [Fact]
    public void OnlyChildrenNamedOnceCanBeOrdered()
    {
        var parent = Parent("abc");
        var a = ChildOf(parent, 'a');

        Assert.Throws<ArgumentException>(() => parent.OrderChildren([a, new Node("stranger")]));
        Assert.Throws<ArgumentException>(() => parent.OrderChildren([a, ChildOf(parent, 'b'), a]));
        // The order still stands after both refusals.
        Assert.Equal("abc", Names(parent));
    }

    private static Node Parent(string children)
    {
        var parent = new Node("Parent");
        foreach (var name in children)
            parent.AddChild(new Node(name.ToString()));
        return parent;
    }

    /// <summary>
    /// Looks up by name, so the letters within one case must differ.
    /// </summary>
    private static Node ChildOf(Node parent, char name) => parent.Find(name.ToString())!;

    private static string Names(Node parent) => string.Concat(parent.Children.Select(child => child.Name));
}
