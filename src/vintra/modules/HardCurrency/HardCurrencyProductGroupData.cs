namespace Tessik.Vintra.HardCurrencies;

/// <summary>A pack group: its id (the key of its saved state) and the catalogue ids of its base and double packs.</summary>
public readonly record struct HardCurrencyProductGroupData(int groupId, string baseProductId, string doubleProductId);
