using Tessik.Vintra.Config;

namespace Tessik.Vintra.Tables;

/// <summary>Where the game tables live: a table is read from <c>RootFolderAddress/name.csv</c>.</summary>
public sealed class TableConfig : VintraConfig
{
    public string RootFolderAddress { get; init; } = "Tables";
}
