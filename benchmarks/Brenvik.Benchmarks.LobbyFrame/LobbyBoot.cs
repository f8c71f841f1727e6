using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Scopes;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Drawing;
using Tessik.Engine.Ui;
using Tessik.TestRig;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;

namespace Brenvik.Benchmarks.LobbyFrame;

/// <summary>The real lobby on the rig, started with <c>--scene Lobby</c> and stepped until its equipment screen is up.</summary>
internal static class LobbyBoot
{
    public static GameRig Boot(int width, int height, string dataFolder)
    {
        var rig = new GameRig(seed: 4242, width: width, height: height, dataFolder: dataFolder);
        GameComposition.Start(rig.Host, LobbyScene.Name);
        var deadline = Environment.TickCount64 + 30_000;
        while (Environment.TickCount64 < deadline)
        {
            rig.Step();
            if (Canvas(rig)?.GetSlice<EquipmentPopup>() is { IsOpened: true })
                return rig;
            Thread.Sleep(1);
        }
        throw new TimeoutException("The lobby did not open.");
    }

    public static VintraCanvas? Canvas(GameRig rig) => rig.Host.Scenes.GetLoaded(LobbyScene.Name)?.FindComponent<VintraCanvas>();

    /// <summary>Grants items of the tester's kinds and a few rarer ones until the player owns <paramref name="total"/>, then saves.</summary>
    public static void FillAndSave(int total)
    {
        var equipment = LobbyConainer.Get<EquipmentSystem>();
        string[] kinds = ["Weapon_Normal_01_Common", "Ring_Normal_01_Common", "Body_Normal_01_Great", "Accessories_SGrade_01_Rare", "Weapon_SGrade_01_Epic", "Ring_Normal_01_Legendary"];
        for (var i = equipment.Inventory.Count; i < total; i++)
            equipment.Obtain(new Property(kinds[i % kinds.Length], 1));
        LobbyConainer.Get<SaveDataManager>().Save();
    }

    /// <summary>The sprite of every live image under the lobby's canvas, one per image.</summary>
    public static List<string> SpriteKeys(GameRig rig)
    {
        var keys = new List<string>();
        foreach (var image in rig.Host.Scenes.GetLoaded(LobbyScene.Name)!.FindComponents<Image>())
            if (image.IsActiveAndEnabled && image.Sprite.Length > 0)
                keys.Add(image.Sprite);
        return keys;
    }
}
