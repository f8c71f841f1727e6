/*
 * Supplies the pack-group rows; their order becomes the manager's group order.
 */
namespace Tessik.Vintra.HardCurrencies;

public interface IHardCurrencyProductGroupDatabase
{
    List<HardCurrencyProductGroupData> GetProductGroupDataList();
}
