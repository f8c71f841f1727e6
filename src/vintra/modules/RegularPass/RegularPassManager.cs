/*
 * Builds each pass from its definition and saved record, keeps its level in step with the game's
 * progress, and unlocks advanced tracks. The constructor does the whole setup: record, pass and
 * progress subscription for each definition, then registration for the property group. From then
 * on progress changes and obtained properties drive the passes, until Dispose ends the progress
 * subscriptions.
 */
using System.Numerics;
using R3;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using PassSaveData = Tessik.Vintra.Passes.Pass.SaveData;

namespace Tessik.Vintra.RegularPasses;

/// <summary>
/// Every regular pass of the database, each following its progress value. A property of the
/// regular-pass group whose id is a pass id unlocks that pass's advanced track.
/// </summary>
public sealed class RegularPassManager : ActivationHandler, IDisposable
{
    public const string SaveKey = "regular_pass_manager";

    private readonly List<RegularPass> _passes = [];
    private readonly CompositeDisposable _subscriptions = [];

    public RegularPassManager(SaveDataManager saveDataManager, RegularPass.Factory factory, IRegularPassDatabase database,
        IRegularPassProgressProvider progressProvider)
    {
        var saveData = saveDataManager.Get<SaveData>(SaveKey);
        foreach (var data in database.GetEveryRegularPassData())
        {
            var state = saveData.passSaveDatas.GetOrAdd(data.id);
            var pass = factory.Create(data, state);
            // The provider reports its current value on subscription, so a pass has its level
            // before it joins the list.
            _subscriptions.Add(progressProvider.GetReactiveProgress(pass.Type).Subscribe(pass, static (progress, p) => p.SetPassProgress(progress)));
            _passes.Add(pass);
        }
        HandleGroup(database.GetRegularPassTypeGroup(), nameof(RegularPassManager));
    }

    public IReadOnlyList<RegularPass> Passes => _passes;

    public override void Obtain(Property property)
    {
        // The property's amount is not read, and an id that matches no pass changes nothing.
        foreach (var pass in _passes)
        {
            if (pass.Id != property.type!.id)
                continue;
            pass.Pass.ActivateAdvanced();
            return;
        }
    }

    public void Dispose() => _subscriptions.Dispose();

    public sealed class SaveData
    {
        public Dictionary<int, PassSaveData> passSaveDatas = [];
    }
}
