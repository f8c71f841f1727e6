/*
 * Checks how DebugConfig.Load turns a JSON file into three static switches. Each test prepares the
 * file in the fixture's content folder, or leaves it out, then calls Load and reads the switches
 * and the log. Bad content counts as an error and an absent file as a warning, and both end with
 * the switches off.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Config;

public sealed class DebugConfigTests : CoreFixture
{
    /// <summary>
    /// The second file has an unknown member and the third starts with a byte order mark; neither
    /// may stop the load.
    /// </summary>
    [Theory]
    [InlineData("""{ "useDevServer": true }""", false, false, true)]
    [InlineData("""{ "useDebug": true, "tutorialOn": true, "useDevServer": false, "other": 1 }""", true, true, false)]
    [InlineData("\uFEFF{ \"tutorialOn\": true }", false, true, false)]
    public void SwitchesAbsentFromTheFileAreOff(string file, bool useDebug, bool tutorialOn, bool useDevServer)
    {
        WriteContent("bundled/debug_config.json", file);

        DebugConfig.Load();

        Assert.Equal((useDebug, tutorialOn, useDevServer), (DebugConfig.UseDebug, DebugConfig.TutorialOn, DebugConfig.UseDevServer));
    }

    [Theory]
    [InlineData("""{ "useDebug": true, """)]
    [InlineData("""{ "useDebug": "yes" }""")]
    [InlineData("[true]")]
    [InlineData("")]
    public void AnInvalidFileLeavesEverySwitchOffAndIsLogged(string file)
    {
        // Turns useDebug on first. The failed load that follows must therefore switch it off, not
        // merely leave the values as they were.
        WriteContent("bundled/debug_config.json", """{ "useDebug": true }""");
        DebugConfig.Load();
        WriteContent("bundled/debug_config.json", file);

        DebugConfig.Load();

        Assert.False(DebugConfig.UseDebug || DebugConfig.TutorialOn || DebugConfig.UseDevServer);
        Assert.Contains("debug_config.json", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void AMissingFileLeavesEverySwitchOffWithAWarning()
    {
        DebugConfig.Load();

        Assert.False(DebugConfig.UseDebug || DebugConfig.TutorialOn || DebugConfig.UseDevServer);
        Assert.Equal(["Data file debug_config.json not found"], Log.Warnings);
    }
}
