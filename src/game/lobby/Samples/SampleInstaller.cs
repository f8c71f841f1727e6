using Tessik.Brenvik.Lobby.Prices;
using Tessik.Brenvik.Lobby.Shop;
using Tessik.Engine.Injection;
using Tessik.Pardel;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>
/// The scope of the lobby's Samples group. Each binding is made only when neither this scope nor a
/// parent has one, so under the project scope there is still one store, one property manager and one
/// set of simple values: it adds the sample counters, the daily shop with its entries and factories, and
/// the notifications when the backend's sign-in is there to give them a player.
/// </summary>
public sealed class SampleInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<SaveDataManager>())
        {
            Container.Bind<SaveDataManager>().AsSingle().NonLazy();
            Container.Resolve<SaveDataManager>().LinkFileDataSaver(true);
        }
        Container.Bind<SampleGameData>().AsSingle().NonLazy();
        if (!Container.HasBinding<PropertyManager>())
        {
            Container.BindInterfacesAndSelfTo<DefaultPropertyHandler>().AsSingle().NonLazy();
            Container.Bind<PropertyManager>().AsSingle().NonLazy();
        }
        if (!Container.HasBinding<NotificationManager>() && Container.HasBinding<AuthManager>())
            Container.BindInterfacesAndSelfTo<NotificationManager>().AsSingle().NonLazy();
        if (!Container.HasBinding<SimpleValues>())
            Container.Bind<SimpleValues>().AsSingle().NonLazy();

        Container.Bind<IDailyShopEntryProvider>().To<DefaultDailyShopEntryProvider>().AsSingle().IfNotBound();
        Container.Bind<DiscountablePrice.Factory>().AsSingle().IfNotBound();
        Container.Bind<DailyShopProduct.Factory>().AsSingle().IfNotBound();
        if (Container.HasBinding<Tessik.Vintra.Products.IRVAdapter>())
        {
            Container.Bind<DailyLimitedRvPrice.Factory>().AsSingle().IfNotBound();
            Container.Bind<DailyShop>().AsSingle().IfNotBound();
        }
    }
}
