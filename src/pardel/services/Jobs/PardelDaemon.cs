using Tessik.Engine.Loop;
using Tessik.Engine.Platform;

namespace Tessik.Pardel;

/// <summary>
/// The backend's periodic jobs: each runs again a fixed number of seconds of scaled time after its
/// previous run ended, so nothing polls while the game stands still. A job runs at the first tick
/// after registration; an id registered twice makes two jobs.
/// </summary>
public sealed class PardelDaemon : ITickable
{
    private readonly List<Job> _jobs = [];

    public void Register(string id, Func<Task> task, float interval) =>
        _jobs.Add(new Job { id = id, task = task, interval = interval, timer = interval });

    /// <summary>Removes every job of that id; a run already started finishes.</summary>
    public void Remove(string id) => _jobs.RemoveAll(job => string.Equals(job.id, id, StringComparison.Ordinal));

    public void Tick()
    {
        var delta = GameHost.Current.Time.DeltaTime;
        for (var i = 0; i < _jobs.Count; i++)
        {
            var job = _jobs[i];
            if (job.isRunning)
                continue;
            job.timer += delta;
            if (job.timer < job.interval)
                continue;
            Platform.Log.Info("PardelDaemon :: Run job " + job.id);
            job.isRunning = true;
            job.timer = 0;
            RunAsync(job).Forget("PardelDaemon :: " + job.id);
        }
    }

    private static async Task RunAsync(Job job)
    {
        try
        {
            await job.task();
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"PardelDaemon :: Job {job.id} failed: {exception}", exception);
        }
        finally
        {
            job.isRunning = false;
        }
    }

    private sealed class Job
    {
        public required string id;
        public required Func<Task> task;
        public bool isRunning;
        public float interval;
        public float timer;
    }
}
