using System.Globalization;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Buildings;

// When a building acts: on a contact, the Lord's second action a little later, and on its repeating timer.
public abstract partial class Building
{
    private string _timerId = "";
    // The Lord's second actions, one per contact, waiting for their times (the stage's step time), earliest first;
    // sized as a first add would size it, so that a Lord's first touch in play allocates nothing.
    private readonly List<(IChanger Changer, double At)> _lordActions = new(4);
    private Action? _performWithoutChanger;
    private Action? _onTimer;

    /// <summary>One contact's action: only for a changer of the tile's side, or on a Neutral tile; a Lord's counts twice.</summary>
    public void OnCollisionFunction(IChanger changer)
    {
        if (changer.OwnerType != OwnerType && OwnerType != OwnerType.Neutral)
            return;
        _animationSystem?.Activate();
        PerformAction(changer);
        // A building that left its tile in the first action (a tree's last skin) does not act again.
        if (changer.VillagerType == VillagerType.Lord && Node.ActiveInHierarchy && Spawner.Building == this)
            _lordActions.Add((changer, _stageGlobalClock.StepTime + lordActionInterval));
    }

    public void OnContactBegin(Contact contact)
    {
    }

    public void OnContactEnd(Contact contact)
    {
        // A villager switched off (sent home, released) did not bounce off the building.
        if (contact.BySwitchOff || Table is null || Table.triggerTiming != TriggerTiming.OnCollision)
            return;
        if (contact.Circle.Node.GetComponent<Villager>() is { } villager)
            OnCollisionFunction(villager);
    }

    private void UnregisterTimer()
    {
        if (_timerId.Length > 0)
            _stageGlobalClock.UnregisterTimer(_timerId);
        _timerId = "";
    }

    private void CancelLordAction() => _lordActions.Clear();

    /// <summary>Kinds that override this call it first: it runs the Lord's second actions when their time has come.</summary>
    protected override void Update()
    {
        // An action that removes the building (a tree's last skin) cancels the ones still waiting.
        while (_lordActions.Count > 0 && _stageGlobalClock.StepTime >= _lordActions[0].At)
        {
            var changer = _lordActions[0].Changer;
            _lordActions.RemoveAt(0);
            if (Spawner.Building != this)
                continue;
            _animationSystem?.Activate();
            PerformAction(changer);
        }
    }

    private void OnAutoTimer()
    {
        if (OwnerType != OwnerType.Player)
            return;
        _animationSystem?.Activate();
        PerformAction(null);
    }
}
