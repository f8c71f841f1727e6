using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.EventSchedules;

/// <summary>Binds the calendar, made at once; a game that wants other rows binds its own database first.</summary>
public sealed class EventScheduleModuleInstaller : Installer
{
    public override void InstallBindings() => Container.BindSingle<EventScheduleManager>();
}
