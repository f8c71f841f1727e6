using System.Globalization;
using Tessik.Vintra.Events;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.RegularPasses;

/// <summary>
/// A permanent pass whose level follows a progress value: progress <see cref="From"/> is level 1,
/// and every further step one level. Progress may fall; the claimed levels stay.
/// </summary>
public sealed class RegularPass
{
    private RegularPass(RegularPassData data, Pass pass, IAPProduct advancedProduct)
    {
        Id = data.id;
        Type = data.type;
        From = data.from;
        To = data.to;
        Pass = pass;
        AdvancedProduct = advancedProduct;
    }

    public int Id { get; }

    public string Type { get; }

    public int From { get; }

    public int To { get; }

    public Pass Pass { get; }

    /// <summary>The store product that unlocks the advanced track.</summary>
    public IAPProduct AdvancedProduct { get; }

    /// <summary>From one step below <see cref="From"/> on (level 0, nothing unlocked yet).</summary>
    public bool IsActive => Pass.CurrentLevel >= 0;

    public bool IsCompleted => Pass.CurrentLevel >= Pass.MaxLevel;

    public string? RedDotPath => Pass.RedDotPath;

    /// <summary>Level = progress - <see cref="From"/> + 1, capped at the last node.</summary>
    public void SetPassProgress(int progress) => Pass.SetLevel(progress - From + 1);

    /// <summary>Every reached free reward with the first action, then, once bought, the advanced ones with the second.</summary>
    public List<Property> ClaimAll(PlayerAction freeAction, PlayerAction advancedAction)
    {
        var granted = Pass.ClaimFreeRewards(freeAction);
        if (Pass.IsAdvancedActivated)
            granted.AddRange(Pass.ClaimAdvancedRewards(advancedAction));
        return granted;
    }

    public sealed class Factory(Pass.Factory passFactory, IIAPManager iapManager, IRegularPassDatabase database)
    {
        public RegularPass Create(RegularPassData data, Pass.SaveData saveData)
        {
            var nodes = data.nodeDatas.ConvertAll(static node => new PassNode(node));
            var pass = passFactory.Create(1, nodes, saveData);
            pass.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", database.GetRedDotPath(), data.id));
            return new RegularPass(data, pass, iapManager.GetProduct(data.iapId));
        }
    }
}
