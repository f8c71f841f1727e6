/*
 * Covers where the lobby gets its model from. The first test boots the whole game through
 * LobbyFixture twice on one save folder, so the second run has to find what the first wrote. The
 * second test builds a scene by hand with a LobbyInstaller and no project scope above it, so the
 * installer has to bind a store and model of its own. Both end by reading the saved equipment back
 * through new objects.
 */
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.EquipmentSample;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Tables;
using GlobalLobby = Tessik.Brenvik.Lobby.Scopes.LobbyConainer;

namespace Brenvik.Tests.Lobby;

public sealed class LobbyScopeTests
{
    [Fact]
    public void InTheGameTheLobbyTakesItsModelFromTheProjectScopeAndASecondStartKeepsTheItemsAndWhatWasWorn()
    {
        // Both fixtures below share this folder; it is the only thing carried from the first start
        // to the second.
        var folder = Directory.CreateTempSubdirectory("brenvik-lobby-").FullName;
        try
        {
            int[] uids;
            int worn;
            using (var lobby = new LobbyFixture(dataFolder: folder))
            {
                var scope = lobby.Scene.FindComponent<SceneContext>()!.Container;
                var project = ProjectScope.Container!;
                // Assert.Same compares references: a lobby that bound a second SaveDataManager or
                // EquipmentSystem of its own would resolve without error and fail only here.
                foreach (var type in new[] { typeof(SaveDataManager), typeof(PropertyManager), typeof(SimpleValues), typeof(EquipmentSystem), typeof(PropertyIconPool) })
                    Assert.Same(project.Resolve(type), scope.Resolve(type));
                Assert.Same(lobby.Scene.FindComponent<LobbyUI>(), GlobalLobby.Get<LobbyUI>());
                Assert.Same(GlobalLobby.Get<LobbyUI>(), LobbyConainer.Get<LobbyUI>());
                Assert.False(lobby.Scene.FindComponent<LobbyInstaller>()!.OwnsStore);
                var system = lobby.Equipment;
                Assert.Equal(20, system.Inventory.Count);
                Assert.All(system.Inventory, item => Assert.Equal(EquipmentRarity.Common, item.Type.Rarity));
                var weapon = system.Inventory.Last(item => item.Type.Part == EquipmentPart.Weapon);
                system.Equip(weapon);
                worn = weapon.UID;
                // Copied into an array while the first game is alive, because the comparison
                // happens after that fixture is disposed.
                uids = [.. system.Inventory.Select(item => item.UID)];
                // The quit and the step that follows it come before disposal, so the running game
                // gets a frame to handle the quit.
                lobby.Rig.Host.Quit();
                lobby.Rig.Step();
            }
            using (var again = new LobbyFixture(dataFolder: folder))
            {
                var system = again.Equipment;
                // The second start loads the 20 saved items and gains 20 more, giving 40. The
                // saved ones come first and in their old order, which is why Take(20) can be
                // compared with the recorded UIDs.
                Assert.Equal(40, system.Inventory.Count);
                Assert.Equal(uids, system.Inventory.Take(20).Select(item => item.UID));
                Assert.Equal(worn, system.GetSlot(EquipmentPart.Weapon, 0).EquippedEquipment?.UID);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void StandingAloneTheSampleLobbyBringsItsOwnLinkedStoreEconomyAndModelAndSavesOnFocusLoss()
    {
        using var rig = new GameRig();
        try
        {
            PlayerAction.Load();
            PropertyType.Load();
            var installer = new LobbyInstaller { vintraCanvas = new VintraCanvas(), lobbyUI = new LobbyUI() };
            var context = new SceneContext { ComponentInstallers = { installer } };
            rig.Host.Scenes.Register("Alone", scene => scene.Add(new Node("Context") { context, installer }));
            rig.Host.Boot("Alone");
            context.Run();
            var container = context.Container;
            Assert.Null(container.Parent);
            Assert.True(installer.OwnsStore);
            Assert.True(container.Resolve<SaveDataManager>().IsLinked);

            var manager = container.Resolve<PropertyManager>();
            // Two kinds of property go through the same call: the five scrolls end as a balance of
            // 5, while the ring becomes an inventory item. The inventory therefore holds one
            // entry, not six.
            manager.Obtain(new Property(PropertyTypeAlias.EquipmentScroll, 5), PlayerAction.TEST);
            manager.Obtain(new Property(PropertyTypeAlias.Ring_Normal_01_Common, 1), PlayerAction.TEST);
            Assert.Single(container.Resolve<EquipmentSystem>().Inventory);
            Assert.Equal(5, (int)manager.GetBalance(PropertyTypeAlias.EquipmentScroll));
            Assert.NotNull(container.Resolve<PropertyIconPool>());

            rig.Host.SetFocus(false);
            // The serializer state is static, so it is reset before a second manager links to the
            // file; the ring must then come from saved data and not from the objects above.
            SaveDataManager.ResetSerializer();
            var reopened = new SaveDataManager();
            reopened.LinkFileDataSaver();
            Assert.Single(reopened.Get<EquipmentSystem.SaveData>(EquipmentSystem.SaveKey).eqSaveDatas);
        }
        finally
        {
            // These are static and outlive the rig, so they are reset even when an assertion
            // fails; otherwise later tests would start with this one's tables and scope.
            ProjectScope.Reset();
            PropertyType.Reset();
            PlayerAction.Reset();
            TableManager.Reset();
            VintraConfig.Reset();
            SaveDataManager.ResetSerializer();
        }
    }
}
