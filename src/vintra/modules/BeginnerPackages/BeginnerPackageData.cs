using Tessik.Vintra.Properties;

namespace Tessik.Vintra.BeginnerPackages;

/// <summary>The part of a beginner package that opens on its day number (1 = the day of the purchase).</summary>
public readonly record struct BeginnerPackageComponentData(int day, List<Property> rewards);

/// <summary>A beginner package: its id, the store product that sells it and its parts in table order.</summary>
public readonly record struct BeginnerPackageData(int id, string iapId, List<BeginnerPackageComponentData> componentDataList);
