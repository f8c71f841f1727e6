using System.Globalization;
using Tessik.Engine.Platform;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Missions;

/// <summary>One row of "mission_types", and the process-wide registry of the kinds, loaded before the first scene.</summary>
public struct MissionTypeData
{
    public const string TableName = "mission_types";

    private static readonly Dictionary<MissionType, MissionTypeData> Registry = [];

    [CSVColumn] public int typeId;
    [CSVColumn] public string typeName;
    [CSVColumn] public string descriptionKey;

    /// <summary>Rebuilds the registry; a later row of a kind replaces the earlier one.</summary>
    public static void Load()
    {
        Registry.Clear();
        foreach (var row in Rows.Of<MissionTypeData>(TableName))
            Registry[(MissionType)row.typeId] = row;
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "Vintra.MissionTypeData: MissionTypeData {0}개 로드되었습니다.", Registry.Count));
    }

    /// <summary>The kind's description key, or the empty text for a kind without a row.</summary>
    public static string GetDescriptionKey(MissionType missionType) =>
        Registry.TryGetValue(missionType, out var row) ? row.descriptionKey ?? "" : "";

    public static void Reset() => Registry.Clear();
}
