/*
 * Defines the contract for checking a nickname asynchronously and the result types that carry a
 * failure's kind and message.
 */
namespace Tessik.Vintra.Profile;

/// <summary>Checks a nickname the player typed.</summary>
public interface INicknameFilter
{
    Task<NicknameFilterResult> Check(string nickname);
}

public readonly record struct NicknameFilterResult(bool isValid, string? failureMessage);

public enum NicknameChangeResultFailureType
{
    InvalidNickname = 0,
    NotAffordable = 1,
}

/// <summary>
/// A default value reads as InvalidNickname because that kind is 0, so failureType means something
/// only when isSuccess is false.
/// </summary>
public readonly record struct NicknameChangeResult(bool isSuccess, NicknameChangeResultFailureType failureType, string? failureMessage);
