namespace Tessik.Brenvik.Stage.Tables;

/// <summary>The stage's settings by key (the column is "Id", with a capital I).</summary>
public sealed class EtcTableList : ITableList
{
    public const string TableName = "Etc";

    private readonly KeyedRows<string, EtcTable> _etcTableList = new(static row => row.Id);

    public IReadOnlyList<EtcTable> Rows => _etcTableList.Rows;

    public Task Init() => _etcTableList.Load(TableName);

    public EtcTable? GetEtcTable(string id) =>
        _etcTableList.Find(id, static key => "EtcInfo not found. id: " + key);
}
