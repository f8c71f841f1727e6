using System.Numerics;
using Brenvik.Tests.Game;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.InfoPopup;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Brenvik.Lobby.Scopes;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Screens;

namespace Brenvik.Tests.Lobby;

/// <summary>
/// The game started with <c>--scene Lobby</c> and stepped until the equipment screen is up, with the
/// tester's 20 items. Controls are pressed through the pointer, at the window pixel of their node.
/// </summary>
public sealed class LobbyFixture : IDisposable
{
    public LobbyFixture(int width = 540, int height = 960, string? dataFolder = null)
    {
        Game = new GameFixture(width, height, LobbyScene.Name, dataFolder: dataFolder);
        try
        {
            Rig.StepUntilLoaded(() => Rig.Host.Scenes.GetLoaded(LobbyScene.Name) is not null && Canvas.GetSlice<EquipmentPopup>() is not null, 20, "the equipment screen");
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException(timeout.Message + " Errors: " + string.Join(" | ", Rig.Log.Messages(LogLevel.Error)), timeout);
        }
        Settle();
    }

    public GameFixture Game { get; }

    public GameRig Rig => Game.Rig;

    public Scene Scene => Rig.Host.Scenes.GetLoaded(LobbyScene.Name)!;

    public VintraCanvas Canvas => Scene.FindComponent<VintraCanvas>()!;

    public EquipmentSystem Equipment => LobbyConainer.Get<EquipmentSystem>();

    public PropertyManager Properties => LobbyConainer.Get<PropertyManager>();

    public PropertyIconPool Pool => LobbyConainer.Get<PropertyIconPool>();

    public EquipmentPopup Screen => Canvas.GetSlice<EquipmentPopup>()!;

    public EquipmentInfoPopup? InfoPopup => Canvas.GetSlice<EquipmentInfoPopup>() is { IsOpened: true } popup ? popup : null;

    public EquipmentMergePopup? MergeScreen => Canvas.GetSlice<EquipmentMergePopup>() is { IsOpened: true } screen ? screen : null;

    public ItemObtainedPopup? ResultPopup => Canvas.GetSlice<ItemObtainedPopup>() is { IsOpened: true } popup ? popup : null;

    /// <summary>Lets every motion finish and the layout settle.</summary>
    public void Settle(double seconds = 0.6) => Rig.StepSeconds(seconds);

    /// <summary>The window pixel at the centre of a UI node, from the last layout.</summary>
    public Vector2 PixelOf(Node node)
    {
        var ui = node.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(new Vector2(ui.Rect.MidX, ui.Rect.MidY), ui.ToCanvas);
        var up = node;
        while (up.GetComponent<Canvas>() is null)
            up = up.Parent!;
        return centre * up.GetComponent<Canvas>()!.Scale;
    }

    public void Tap(Node node) => Rig.Tap(PixelOf(node));

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps, then steps through the motion it starts.</summary>
    public void TapAndSettle(Component component, double seconds = 0.6)
    {
        Tap(component);
        Settle(seconds);
    }

    public SKBitmap Picture() => Rig.Picture();

    public string SavePicture(string name) => Rig.SavePicture(name);

    public void Dispose() => Game.Dispose();
}
