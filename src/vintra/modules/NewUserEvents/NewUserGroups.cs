/*
 * Builds the missions and packages of one event day from table data and saved state. Each factory
 * gets or adds an entry's state by its id, has a shared factory make the mission or product with
 * it, and links red dots for missions and free packages. The event makes mission groups ahead of
 * time, starts them when their day comes and disposes them with itself. Package groups have no
 * start step and do not look at the day themselves.
 */
using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;

namespace Tessik.Vintra.NewUserEvents;

/// <summary>The missions of an event day; made at once, started on their day.</summary>
public sealed class NewUserMissionGroup : IDisposable
{
    private NewUserMissionGroup(int day, List<Mission> missions)
    {
        Day = day;
        MissionList = missions;
    }

    public int Day { get; }

    public List<Mission> MissionList { get; }

    /// <summary>
    /// Not saved, so a newly made group begins with false; the event reads it at each day change to
    /// start a group only once.
    /// </summary>
    public bool IsMissionStarted { get; private set; }

    /// <summary>
    /// Does not look at IsMissionStarted itself, so a caller that may come twice must check it
    /// first.
    /// </summary>
    public void StartMissions()
    {
        foreach (var mission in MissionList)
            mission.Start();
        IsMissionStarted = true;
    }

    /// <summary>
    /// Disposes missions whether or not they were started, so groups of days yet to come are
    /// covered too.
    /// </summary>
    public void Dispose()
    {
        foreach (var mission in MissionList)
            mission.Dispose();
    }

    public sealed class SaveData
    {
        /// <summary>
        /// Keyed by mission id, so reordering the table keeps progress, while changing an id begins
        /// a new state.
        /// </summary>
        public Dictionary<int, Mission.SaveData> missionSaveDatas = [];
    }

    public sealed class Factory(MissionFactory missionFactory, INewUserEventDatabase database)
    {
        /// <summary>A mission the factory cannot make is logged and left out; its saved state stays.</summary>
        public NewUserMissionGroup Create(int day, List<MissionData> missionDataList, SaveData saveData)
        {
            var missions = new List<Mission>(missionDataList.Count);
            foreach (var data in missionDataList)
            {
                var mission = missionFactory.Create(data, saveData.missionSaveDatas.GetOrAdd(data.id));
                if (mission is null)
                {
                    Platform.Log.Error(string.Create(CultureInfo.InvariantCulture,
                        $"NewUserEvent: no mission class for mission {data.id} of type {(int)data.type}; the mission is left out."));
                    continue;
                }
                // With a base path of "Event", mission 12 of day 3 gets "Event/Mission/3/12"; the
                // day keeps equal ids on different days apart.
                mission.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/Mission/{1}/{2}", database.GetRedDotPath(), day, data.id));
                missions.Add(mission);
            }
            return new NewUserMissionGroup(day, missions);
        }
    }
}

/// <summary>The packages of an event day, free or sold through the store, each limited in count.</summary>
public sealed class NewUserPackageGroup
{
    private NewUserPackageGroup(int day, List<LimitedProduct> products)
    {
        Day = day;
        ProductList = products;
    }

    public int Day { get; }

    public List<LimitedProduct> ProductList { get; }

    public sealed class SaveData
    {
        /// <summary>
        /// Keyed by iapId: two packages of one day with the same id would get the same saved entry.
        /// </summary>
        public Dictionary<string, LimitedProduct.SaveData> productSaveDatas = [];
    }

    public sealed class Factory(LimitedProduct.Factory limitedProductFactory, INewUserEventDatabase database)
    {
        public NewUserPackageGroup Create(int day, List<NewUserPackageData> packageDataList, SaveData saveData)
        {
            var products = new List<LimitedProduct>(packageDataList.Count);
            foreach (var package in packageDataList)
            {
                var state = saveData.productSaveDatas.GetOrAdd(package.iapId);
                if (package.isFree)
                {
                    var product = limitedProductFactory.CreateFreeProduct(package.iapId, package.limit, state);
                    // Linked only for free packages; those sold through the store get no red dot
                    // here.
                    product.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/Package/{1}/{2}", database.GetRedDotPath(), day, package.iapId));
                    products.Add(product);
                }
                else
                {
                    products.Add(limitedProductFactory.CreateIAPProduct(package.iapId, package.limit, state));
                }
            }
            return new NewUserPackageGroup(day, products);
        }
    }
}
