/*
 * Nicknames go through TextFilteringManager, whose answer pairs a verdict with a message taken
 * from the text table. The constructor writes the messages and the banned word list before the
 * first check, because the list is read once and then kept until the reset.
 */
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Texts;

public sealed class TextFilteringManagerTests : TextFixture
{
    public TextFilteringManagerTests()
    {
        WriteTexts("TextFilter,BlankSpace,Blank,빈칸\nTextFilter,InvalidCharacter,Invalid,잘못\nTextFilter,BannedWordIncluded,Banned,금지\n");
        // The quoted cell is an empty word, which would be found in every name.
        WriteContent("Tables/text_filter.csv", "bannedWord\nBad\n\"\"\nnono\n");
    }

    /// <summary>
    /// A lone tab counts as blank, but a tab inside a name passes. Banned words match anywhere and
    /// in any case: "xxBADxx" hits the listed "Bad", and the message shows it in lower case.
    /// </summary>
    [Theory]
    [InlineData("Player 1", false, "Blank")]
    [InlineData("", false, "Blank")]
    [InlineData(null, false, "Blank")]
    [InlineData("\t", false, "Blank")]
    [InlineData("hey!", false, "Invalid")]
    [InlineData("é", false, "Invalid")]
    [InlineData("xxBADxx", false, "Banned(\"bad\")")]
    [InlineData("ok\tnono", false, "Banned(\"nono\")")]
    [InlineData("tab\tinside", true, "")]
    [InlineData("용사123", true, "")]
    [InlineData("Hero", true, "")]
    public async Task ANicknameIsJudgedByBlanksThenCharactersThenBannedWords(string? nickname, bool valid, string message)
    {
        var (isValid, text) = await TextFilteringManager.IsValid(nickname);

        Assert.Equal((valid, message), (isValid, text));
    }

    [Fact]
    public async Task TheBannedWordsAreReadOnceUntilTheResetAfterTheFirstScene()
    {
        Assert.True((await TextFilteringManager.IsValid("evil")).isValid);
        WriteContent("Tables/text_filter.csv", "bannedWord\nevil\n");
        // The file now bans the word, but the list from the first call still answers.
        Assert.True((await TextFilteringManager.IsValid("evil")).isValid);

        TextFilteringManager.ResetOnFirstSceneLoaded();

        Assert.Equal((false, "Banned(\"evil\")"), await TextFilteringManager.IsValid("evil"));
    }

    [Fact]
    public void TheAnswerIsCompleteWhenReturned()
    {
        Assert.True(TextFilteringManager.IsValid("Hero").IsCompletedSuccessfully);
    }
}
