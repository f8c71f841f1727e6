/*
 * Loads the attack object rows and finds one by id through KeyedRows; until Init has completed
 * there are no rows, so a lookup logs an error and returns null.
 */
namespace Tessik.Brenvik.Stage.Tables;

public sealed class AttackObjectTableList : ITableList
{
    public const string TableName = "AttackObject";

    private readonly KeyedRows<string, AttackObjectTable> _attackObjectTables = new(static row => row.id);

    public IReadOnlyList<AttackObjectTable> Rows => _attackObjectTables.Rows;

    public Task Init() => _attackObjectTables.Load(TableName);

    public AttackObjectTable? GetAttackObjectTable(string id) =>
        _attackObjectTables.Find(id, static key => "AttackObjectInfo not found. id: " + key);
}
