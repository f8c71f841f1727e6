using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Profile;

/// <summary>The text filter's rules (no blank, allowed characters, no banned word), then the configured length.</summary>
public sealed class DefaultNicknameFilter(MyProfileConfig myProfileConfig) : INicknameFilter
{
    public async Task<NicknameFilterResult> Check(string nickname)
    {
        var (isValid, message) = await TextFilteringManager.IsValid(nickname);
        if (!isValid)
            return new NicknameFilterResult(false, message);
        if (!IsValidLength(nickname, out message))
            return new NicknameFilterResult(false, message);
        return new NicknameFilterResult(true, null);
    }

    /// <summary>The length in UTF-16 units, within the configured bounds.</summary>
    public bool IsValidLength(string text, out string message)
    {
        if (text.Length < myProfileConfig.nicknameLengthMin || text.Length > myProfileConfig.nicknameLengthMax)
        {
            message = TextTableV2.Get("TextFilter/InvalidLength");
            return false;
        }
        message = "";
        return true;
    }
}
