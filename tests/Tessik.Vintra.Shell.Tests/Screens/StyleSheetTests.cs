/*
 * Tests the style sheet and the components that read sprites from it, with a temporary folder
 * standing as the platform's content. The sheet is held in static state, so it is reset both
 * before and after each test; otherwise one test's sheet would reach the next. A test that needs a
 * sheet writes the file before anything asks for it.
 */
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Shell.Tests.Screens;

public sealed class StyleSheetTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly string _content = Directory.CreateTempSubdirectory("brenvik-content-").FullName;

    public StyleSheetTests()
    {
        // The content source is replaced before the reset, so that the next request reads from
        // this test's folder.
        Platform.Content = new FolderContent(_content);
        StyleSheet.Reset();
        _rig.Host.Scenes.Register("Empty", static _ => { });
        _rig.Host.Boot("Empty");
    }

    public void Dispose()
    {
        StyleSheet.Reset();
        _rig.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void StyledPartsTakeTheFirstSpriteOfTheirKeyAndAnUnknownKeyClearsIt()
    {
        File.WriteAllText(Path.Combine(_content, StyleSheet.Address), """
            { "sprites": [ { "key": "blue", "sprite": "ui/one" }, { "key": "blue", "sprite": "ui/two" },
                           { "key": "grey", "sprite": "ui/grey" } ] }
            """);
        var image = new Image("old");
        // Starting disabled makes the grey sprite the first one applied; enabling the button later
        // must switch to blue.
        var button = new Button { Interactable = false };
        var styled = new Image();
        Add(new Node("Image") { image, new StyledImage { key = "missing" } });
        Add(new Node("Button") { styled, button, new StyledButton { normalKey = "blue", disabledKey = "grey" } });
        _rig.Step();

        // The key is not in the sheet, so the sprite the image already had is cleared, not kept.
        Assert.Equal("", image.Sprite);
        // Keys are listed once per entry, duplicates included, while a lookup of blue takes the
        // first entry, ui/one.
        Assert.Equal(["blue", "blue", "grey"], StyleSheet.Instance!.GetSpriteKeys());
        var swap = button.Node.GetComponent<SpriteSwap>()!;
        Assert.Equal(ButtonTransition.SpriteSwap, swap.transition);
        Assert.Equal("ui/one", swap.normalSprite);
        Assert.Equal("ui/grey", styled.Sprite);
        button.Interactable = true;
        _rig.Step();
        Assert.Equal("ui/one", styled.Sprite);
    }

    [Fact]
    public void AMissingSheetIsLoggedOnEveryRequestAndAButtonWithoutAnImageFailsAfterTakingSpriteSwap()
    {
        _rig.Log.ExpectError(StyleSheet.MissingMessage);
        _rig.Log.ExpectError("StyledButton.OnEnable failed");
        Assert.Null(StyleSheet.Instance);
        // Asked twice on purpose: a failed load is not remembered, so each request logs again and
        // the count is 2.
        Assert.Null(StyleSheet.Instance);
        Assert.Equal(2, _rig.Log.Messages(LogLevel.Error).Count(line => line == StyleSheet.MissingMessage));

        // A ColorRect stands where an Image is needed. The cast fails only after the transition
        // was changed, so the button is left in sprite swap mode.
        var node = Add(new Node("Button") { new ColorRect(), new Button(), new StyledButton() });

        Assert.Equal(ButtonTransition.SpriteSwap, node.GetComponent<SpriteSwap>()!.transition);
        Assert.Contains(_rig.Log.Lines, line => line.Exception is InvalidCastException);
    }

    private Node Add(Node node) => _rig.Host.Scenes.ActiveScene!.Add(node);
}
