namespace Tessik.Vintra.Missions;

/// <summary>The kind of a mission; the framework names only <see cref="Default"/>, the game the rest.</summary>
public enum MissionType
{
    Default = 1001,
}

/// <summary>Extra data of one mission kind, attached to a mission.</summary>
public interface IExtendedMissionData
{
}

/// <summary>Marks a mission class with the kind it counts; the factory finds the class by it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class MissionAttribute(MissionType missionType) : Attribute
{
    public MissionType MissionType { get; } = missionType;
}
