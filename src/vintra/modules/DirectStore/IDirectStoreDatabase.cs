/*
 * Supplies the direct store's offer rows, by default straight from the table; DirectStore asks
 * once, in its constructor, and keeps the list.
 */
using Tessik.Vintra.ModuleKit;

namespace Tessik.Vintra.DirectStores;

public interface IDirectStoreDatabase
{
    List<DirectProductData> GetProductDatas();
}

/// <summary>The rows of "bm_direct_store".</summary>
public sealed class DefaultDirectStoreDatabase : IDirectStoreDatabase
{
    public const string TableName = "bm_direct_store";

    public List<DirectProductData> GetProductDatas() => Rows.Of<DirectProductData>(TableName);
}
