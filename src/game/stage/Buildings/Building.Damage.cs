using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;

namespace Tessik.Brenvik.Stage.Buildings;

// Damage, the fall or the rubble it ends in, the last removal from the tile and the restore out of rubble.
public abstract partial class Building
{
    // Set while a restore re-initialises the building, which then rises out of its rubble.
    private bool _restoring;

    public void TakeDamage(int attackPower)
    {
        _animationSystem?.TakeDamage();
        _floatingTextPoint?.ShowDamageText(attackPower);
        if (_hasHp && _buildingHp.TakeDamage(attackPower))
            Destroy();
    }

    public void Destroy()
    {
        CancelLordAction();
        if (GroupType == BuildingGroupType.Castle)
        {
            if (OwnerType != OwnerType.Neutral)
            {
                _isDestroyed.Value = true;
                ShowFall();
                _buildingManager.RemoveCastle(this);
                return;
            }
            // A castle on a Neutral tile is no side's: the registry only logs, and it falls to rubble.
            _buildingManager.RemoveCastle(this);
        }
        else if (OwnerType == OwnerType.Enemy)
        {
            _isDestroyed.Value = true;
            ShowFall();
            _buildingManager.RemoveBuilding(this);
            return;
        }
        BecomeRubble();
    }

    /// <summary>Leaves the tile and goes back to the pool; the last step of every removal.</summary>
    public void RemoveBuilding()
    {
        CancelLordAction();
        _animationSystem?.Stop();
        UnregisterTimer();
        BuildingFunction?.DestroyAction();
        RemovePassive();
        if (Spawner.Building == this)
            Spawner.ClearBuilding();
        OnRemoved();
        _recycleObject.Release();
    }

    /// <summary>Only rubble that is still its tile's building is restored; anything else is left alone. True when it was.</summary>
    public bool Restore()
    {
        if (!Destroyed || Spawner.Building != this)
            return false;
        _restoring = true;
        Init(Table, Spawner, false);
        _restoring = false;
        if (GroupType == BuildingGroupType.Castle)
            _buildingManager.RestoreCastle(this);
        return true;
    }

    public void RecoverHp(float fraction)
    {
        if (_hasHp)
            _buildingHp.Recover(fraction);
    }

    /// <summary>For a building about to leave its tile for good: its tile shows it sinking away.</summary>
    protected void ShowFall()
    {
        if (buildingObj.GetComponent<SpriteRenderer>() is { } look)
            Spawner.ShowBuildingFall(look.Sprite);
    }

    private void BecomeRubble()
    {
        BuildingFunction?.DestroyAction();
        _isDestroyed.Value = true;
        if (Collider2D is not null)
            Collider2D.Enabled = false;
        rubbleObj.SetActive(true);
        buildingObj.SetActive(false);
        _animationSystem?.Crumble();
        UnregisterTimer();
        RemovePassive();
    }
}
