/*
 * Keeps the points and mirrors them on the optional bar, which a hit switches on and full or
 * exhausted points switch off. Building calls Init at each placing or restore, and destroys itself
 * when TakeDamage returns true.
 */
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>A building's hit points; a building has them exactly when a bar is assigned.</summary>
public sealed class BuildingHp : Component
{
    public BarGauge? hpBar;

    private int _defaultMaxHp;
    private int _currentHp;

    public bool HasBar => hpBar is not null;

    public int CurrentHp => _currentHp;

    public int MaxHp => _defaultMaxHp;

    public void Init(int maxHp)
    {
        _defaultMaxHp = _currentHp = maxHp;
        if (hpBar is null)
            return;
        hpBar.Init(maxHp, null, maxHp);
        hpBar.Off();
    }

    /// <summary>True when the points have run out.</summary>
    public bool TakeDamage(int amount)
    {
        _currentHp -= amount;
        hpBar?.SetValue(_currentHp);
        hpBar?.On();
        if (_currentHp > 0)
            return false;
        // An overshoot is dropped: 10 points less 12 ends at 0, not -2.
        _currentHp = 0;
        hpBar?.Off();
        return true;
    }

    public void Recover(float fraction)
    {
        if (_currentHp >= _defaultMaxHp)
            return;
        // Rounds up, then caps: 0.1 of 25 gives 3, so 23 becomes 25.
        _currentHp = Math.Min(_defaultMaxHp, _currentHp + (int)MathF.Ceiling(_defaultMaxHp * fraction));
        hpBar?.SetValue(_currentHp);
        if (_currentHp >= _defaultMaxHp)
            hpBar?.Off();
    }
}
