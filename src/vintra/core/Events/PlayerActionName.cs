namespace Tessik.Vintra.Events;

/// <summary>Action ids that code names directly; each converts into its registered <see cref="PlayerAction"/>.</summary>
public enum PlayerActionName
{
    UNTRACKED = 0,
    DEBUG = 1,
    ERROR = 2,
    TEST = 3,
    Test1 = 10001,
}
