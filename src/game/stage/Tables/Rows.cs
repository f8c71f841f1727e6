using Tessik.Vintra.Tables;

namespace Tessik.Brenvik.Stage.Tables;

// The rows of the six game tables. Column names are the field names; list fields default to an
// empty list, so a missing cell is never null. Rows are shared by reference and never changed
// after loading, but for BuildingTable.maxLevel, which the loader sets.

public sealed class AttackObjectTable
{
    [CSVColumn] public string id = "";
    [CSVColumn] public bool onLookat;
    [CSVColumn] public AttackObjectSpeedType speedType;
    [CSVColumn] public float speedRandomMin;
    [CSVColumn] public float speedRandomMax;
    [CSVColumn] public float delayRandomMin;
    [CSVColumn] public float delayRandomMax;
    [CSVColumn] public float scale = 1f;
    [CSVColumn] public FireType fireType;
}

public sealed class BuildingPassiveTable
{
    [CSVColumn] public string id = "";
    [CSVColumn] public BuildingGroupType targetGroup;
    [CSVColumn] public int range;
    [CSVColumn] public float effectValue;
    [CSVColumn] public List<float> values = [];
}

public sealed class BuildingPoolTable
{
    [CSVColumn] public string id = "";
    [CSVColumn] public int maxAmount;
    [CSVColumn] public List<int> weight = [];
    [CSVColumn] public List<int> weightStepThresholds = [];
}

public sealed class BuildingTable
{
    [CSVColumn] public BuildingGroupType group;
    [CSVColumn] public string levelUpTargetGroup = "";
    [CSVColumn] public string id = "";
    [CSVColumn] public int level;
    [CSVColumn] public string attackObjectId = "";
    [CSVColumn] public SpawnPointType spawnPointType;
    [CSVColumn] public int levelUpCost;
    [CSVColumn] public int buildCost;
    [CSVColumn] public int showRange;
    [CSVColumn] public TriggerTiming triggerTiming;
    [CSVColumn] public int attackPower;
    [CSVColumn] public float interval;
    [CSVColumn] public int targetRange;
    [CSVColumn] public float effectValue;
    [CSVColumn] public int grade;
    [CSVColumn] public List<float> values = [];
    [CSVColumn] public string iconPath = "";
    [CSVColumn] public string descriptionKey = "";
    [CSVColumn] public int maxHp;
    [CSVColumn] public string nameKey = "";
    [CSVColumn] public string passiveId = "";

    /// <summary>Not a column: the highest level of the row's chain, set at load.</summary>
    public int maxLevel;
}

public sealed class VillagerTable
{
    [CSVColumn] public string id = "";
    [CSVColumn] public OwnerType ownerType;
    [CSVColumn] public int attackPower;
    [CSVColumn] public string attackObjectId = "";
    [CSVColumn] public VillagerType villagerType;
    [CSVColumn] public float moveSpeed;
    [CSVColumn] public List<float> values = [];
}

public sealed class EtcTable
{
    [CSVColumn] public string Id = "";
    [CSVColumn] public List<float> values = [];
}
