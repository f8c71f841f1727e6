using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Equipments;

/// <summary>
/// The equipment model: the system (under its interfaces too, so the property manager finds it among
/// its handlers and the scope disposes it), the catalogue and the two factories. All are single and
/// lazy: the system fetches its save object when it is made, which must come after the save store's
/// launching process has linked the store. The scope (or a parent) provides the store and the property manager.
/// </summary>
public sealed class EquipmentSystemInstaller : Installer
{
    public override void InstallBindings() => Install(Container);

    public static void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<EquipmentSystem>().AsSingle();
        container.Bind<EquipmentDatabase>().AsSingle();
        container.Bind<Equipment.Factory>().AsSingle();
        container.Bind<EquipmentSlot.Factory>().AsSingle();
    }
}
