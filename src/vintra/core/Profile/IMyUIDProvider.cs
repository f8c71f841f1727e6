namespace Tessik.Vintra.Profile;

/// <summary>The source of the player's user id.</summary>
public interface IMyUIDProvider
{
    string MyUID { get; }
}
