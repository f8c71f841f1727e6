/*
 * Gives typed access to three counters held in save objects that are fetched once, at
 * construction, from the save manager; changes stay in those objects until a caller such as
 * SampleUI saves.
 */
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>Three sample counters: one in the local save document, two in the linked one.</summary>
public sealed class SampleGameData
{
    public const string LocalKey = "sample_local";
    /// <summary>
    /// Also the section name under which APITester reads another player's counter, so a change here
    /// must suit both uses.
    /// </summary>
    public const string RemoteKey = "sample_remote";
    public const string Remote2Key = "sample_remote2";

    private readonly LocalSaveData _local;
    private readonly RemoteSaveData _remote;
    private readonly RemoteSaveData _remote2;

    public SampleGameData(SaveDataManager saveDataManager)
    {
        _local = saveDataManager.Get<LocalSaveData>(LocalKey);
        _remote = saveDataManager.Get<RemoteSaveData>(RemoteKey);
        _remote2 = saveDataManager.Get<RemoteSaveData>(Remote2Key);
    }

    public int LocalCounter
    {
        get => _local.counter;
        set => _local.counter = value;
    }

    public int RemoteCounter
    {
        get => _remote.counter;
        set => _remote.counter = value;
    }

    public int RemoteCounter2
    {
        get => _remote2.counter;
        set => _remote2.counter = value;
    }

    public void AddLocalCounter(int value) => _local.counter += value;

    /// <summary>
    /// Changes the held object alone; nothing is written until SaveDataManager.Save is called.
    /// </summary>
    public void AddRemoteCounter(int value) => _remote.counter += value;

    public void AddRemoteCounter2(int value) => _remote2.counter += value;

    [LocalSave]
    public sealed class LocalSaveData
    {
        public int counter;
    }

    /// <summary>
    /// Serves both remote counters, which are told apart only by their keys.
    /// </summary>
    public sealed class RemoteSaveData
    {
        public int counter;
    }
}
