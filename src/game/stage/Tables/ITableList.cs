namespace Tessik.Brenvik.Stage.Tables;

/// <summary>One game table's rows, loaded once at start-up and answering look-ups by key.</summary>
public interface ITableList
{
    Task Init();
}
