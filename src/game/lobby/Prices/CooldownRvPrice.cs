using System.Globalization;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Brenvik.Lobby.Prices;

/// <summary>
/// Paid by watching a rewarded video, then resting for some hours. The time of the last paid video is
/// kept under "rv_{id}_shown" until the first minute tick after the rest is over.
/// </summary>
public sealed class CooldownRvPrice : IPrice, IDisposable
{
    private readonly IRVAdapter _rvAdapter;
    private readonly int _placementId;
    private readonly string _placementName;
    private readonly int _cooldownHours;
    private readonly SimpleValues _simpleValues;
    private readonly Subject<Unit> _onCooldownEnd = new();
    private readonly IDisposable _minuteSubscription;
    private bool _paying;

    public CooldownRvPrice(IRVAdapter rvAdapter, int placementId, string placementName, int cooldownHours, SimpleValues simpleValues)
    {
        _rvAdapter = rvAdapter;
        _placementId = placementId;
        _placementName = placementName;
        _cooldownHours = cooldownHours;
        _simpleValues = simpleValues;
        Key = string.Format(CultureInfo.InvariantCulture, "rv_{0}_shown", placementId);
        _minuteSubscription = Clock.OnMinuteTick.Subscribe(this, static (_, price) => price.OnMinute());
    }

    public string Key { get; }

    public bool IsDuringCooldown => _simpleValues.HaveDateTime(Key);

    /// <summary>The full rest while none runs; below zero once it is over and not yet cleared.</summary>
    public TimeSpan CooldownLeft => _simpleValues.GetDateTime(Key, Clock.Now) + TimeSpan.FromHours(_cooldownHours) - Clock.Now;

    public Observable<Unit> OnCooldownEnd => _onCooldownEnd;

    /// <summary>
    /// Shows the video and starts the rest when it was watched. A second payment while the video of the
    /// first is showing completes with false at once, so one rest is never paid twice.
    /// </summary>
    public async Task<bool> Pay(PlayerAction playerAction)
    {
        if (IsDuringCooldown || _paying)
            return false;
        _paying = true;
        try
        {
            if (!await _rvAdapter.ShowRewardedAdAsync(_placementId, _placementName))
                return false;
            _simpleValues.SetDateTime(Key, Clock.Now);
            return true;
        }
        finally
        {
            _paying = false;
        }
    }

    public bool IsPayable() => !IsDuringCooldown;

    public string GetPriceString() => "<sprite name=\"Ads\">";

    public void Dispose() => _minuteSubscription.Dispose();

    private void OnMinute()
    {
        if (!IsDuringCooldown || CooldownLeft > TimeSpan.Zero)
            return;
        _simpleValues.DeleteDateTime(Key);
        _onCooldownEnd.OnNext(Unit.Default);
    }
}
