using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Inventory;
using Tessik.Engine.Injection;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.EquipmentSample;

/// <summary>
/// The sample lobby's scope. Each binding is made only when neither this scope nor a parent has one, so
/// under the project scope it adds only the sample locator and <see cref="LobbyUI"/>: one store and one
/// property manager per process. Standing alone it brings its own linked store (saved on focus loss and
/// quit), the default handler, the property manager, the equipment model, the icon pool and the
/// inventory's filter state.
/// </summary>
public sealed class LobbyInstaller : ComponentInstaller
{
    public VintraCanvas vintraCanvas = null!;
    public LobbyUI lobbyUI = null!;

    private SaveDataManager? _ownStore;

    /// <summary>Whether this scope made and linked a store of its own (it had no parent with one).</summary>
    public bool OwnsStore => _ownStore is not null;

    public override void InstallBindings()
    {
        LobbyConainer.Initialize(Container);
        if (!Container.HasBinding<SaveDataManager>())
        {
            Container.Bind<SaveDataManager>().AsSingle().NonLazy();
            _ownStore = Container.Resolve<SaveDataManager>();
            _ownStore.LinkFileDataSaver(true);
        }
        if (!Container.HasBinding<PropertyIconPool>())
            Container.Bind<PropertyIconPool>().AsSingle();
        if (!Container.HasBinding<PropertyManager>())
        {
            Container.BindInterfacesAndSelfTo<DefaultPropertyHandler>().AsSingle().NonLazy();
            Container.Bind<PropertyManager>().AsSingle().NonLazy();
        }
        if (!Container.HasBinding<EquipmentSystem>())
            EquipmentSystemInstaller.Install(Container);
        if (!Container.HasBinding<VintraCanvas>())
            Container.Bind<VintraCanvas>().FromInstance(vintraCanvas).AsSingle().NonLazy();
        if (!Container.HasBinding<EquipmentInventoryFilterManager>())
            Container.Bind<EquipmentInventoryFilterManager>().AsSingle().NonLazy();
        if (!Container.HasBinding<LobbyUI>())
            Container.Bind<LobbyUI>().FromInstance(lobbyUI).AsSingle().NonLazy();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            _ownStore?.Save();
    }

    protected override void OnQuit() => _ownStore?.Save();
}
