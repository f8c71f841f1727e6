using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Engine.Injection;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Lobby.Scopes;

/// <summary>
/// The lobby scene's scope: publishes it in the global <see cref="LobbyConainer"/> and binds the
/// scene's screen system and the inventories' shared order and filters. The equipment model, the store and the property manager come from the project scope.
/// </summary>
public sealed class LobbyInstaller : ComponentInstaller
{
    public VintraCanvas vintraCanvas = null!;

    public override void InstallBindings()
    {
        LobbyConainer.Initialize(Container);
        Container.Bind<VintraCanvas>().FromInstance(vintraCanvas).AsSingle().NonLazy();
        Container.Bind<EquipmentInventoryFilterManager>().AsSingle().NonLazy();
    }
}
