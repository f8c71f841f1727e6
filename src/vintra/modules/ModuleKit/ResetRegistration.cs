using Tessik.Vintra.Resets;

namespace Tessik.Vintra.ModuleKit;

/// <summary>A reset callback that is removed again when the registration is disposed.</summary>
public static class ResetRegistration
{
    /// <summary>
    /// Registers the callback (it runs at once when the id has not run in the period's current span)
    /// and gives the registration; disposing it removes the id, once.
    /// </summary>
    public static IDisposable Register(this PeriodicResetHandler handler, ResetPeriod period, string id, Action callback)
    {
        handler.AddResetCallback(period, id, callback);
        return new Registration(handler, period, id);
    }

    private sealed class Registration(PeriodicResetHandler handler, ResetPeriod period, string id) : IDisposable
    {
        private bool _isDisposed;

        public void Dispose()
        {
            if (_isDisposed)
                return;
            _isDisposed = true;
            handler.RemoveResetCallback(period, id);
        }
    }
}
