using Tessik.Brenvik.Equipments;

namespace Brenvik.Tests.Lobby;

public sealed class LobbyLookTests
{
    [Fact]
    public void ScratchPictures()
    {
        using var lobby = new LobbyFixture();
        lobby.SavePicture("lobby-scratch-equipment");
        var weapon = lobby.Screen.inventory.Icons.First(pair => pair.Key.Type.Part == EquipmentPart.Weapon).Value;
        lobby.TapAndSettle(weapon);
        lobby.SavePicture("lobby-scratch-popup");
        lobby.TapAndSettle(lobby.InfoPopup!.equipButton);
        lobby.SavePicture("lobby-scratch-equipped");
        lobby.TapAndSettle(lobby.Screen.mergeButton);
        lobby.SavePicture("lobby-scratch-merge");
        var merge = lobby.MergeScreen!;
        var first = merge.inventory.Icons.Values.First(icon => icon.Node.ActiveSelf && !icon.IsLocked);
        lobby.TapAndSettle(first);
        lobby.SavePicture("lobby-scratch-merge-main");
        foreach (var icon in merge.inventory.Icons.Values.Where(icon => icon.Node.ActiveSelf && !icon.IsLocked && !icon.IsChecked).Take(2).ToList())
            lobby.TapAndSettle(icon);
        lobby.SavePicture("lobby-scratch-merge-ready");
        lobby.TapAndSettle(merge.mergeViewer.Container.mergeButton, 1.0);
        lobby.SavePicture("lobby-scratch-result");
    }
}
