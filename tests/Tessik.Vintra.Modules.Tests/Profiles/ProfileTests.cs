/*
 * Checks the player's own profile, with its name, user id, paid renaming and level, and the images
 * and frames unlocked by owning properties. The constructor writes configs, texts and tables so
 * that they are in place before a manager is resolved. Open builds the profile manager with a
 * recording nickname receiver and an optional user id. The item tests install their manager
 * directly and pass it through Handle where property changes have to reach it. The receiver
 * outlives Restart, so its list covers several starts of one test.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Events;
using Tessik.Vintra.Profile;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Profiles;

public sealed class ProfileTests : LiveOpsTest
{
    /// <summary>
    /// These two numbers are repeated in player_profile.json, so a change here has to be made there
    /// too.
    /// </summary>
    private const PropertyTypeGroup Images = (PropertyTypeGroup)7501;
    private const PropertyTypeGroup Frames = (PropertyTypeGroup)7502;
    private readonly Receiver _receiver = new();

    // Exp is the equipment scroll; changes beyond the first cost 50 diamonds; levels need 10, then 20 exp.
    public ProfileTests()
    {
        WriteContent("vintra.configs/my_profile.json", """
            { "kind": "MyProfileConfig", "levelExpPropertyType": "EquipmentScroll", "nicknameChangeCostType": "Diamond",
              "nicknameChangeCostAmount": 50, "nickChangeActionName": "Test1" }
            """);
        WriteContent("vintra.configs/player_profile.json", """{ "kind": "PlayerProfileConfig", "profileImageGroup": 7501, "profileFrameGroup": 7502 }""");
        WriteContent("vintra.configs/text.json", """{ "kind": "TextTableConfig" }""");
        WriteContent("Tables/Text.csv", """
            group,key,English
            TextFilter,BlankSpace,Spaces are not allowed.
            TextFilter,InvalidLength,The name is too short or too long.
            """);
        PropertyType.AddType(PropertyTypeGroup.Default, 4, "EquipmentScroll");
        PropertyType.AddType(Images, 1, "ImageCat");
        PropertyType.AddType(Images, 2, "ImageDog");
        PropertyType.AddType(Frames, 1, "FrameGold");
        TableManager.Override(MyProfileManager.LevelTableName, new List<Passes.GrowthLevel.TableEntry> { new() { level = 2, req_exp = 20 }, new() { level = 1, req_exp = 10 } });
        // An empty ban list leaves the blank-space and length rules to decide the nickname tests.
        TableManager.Override(TextFilteringManagerTable, new List<Texts.TextFilteringManager.BannedTextData>());
    }

    private const string TextFilteringManagerTable = Texts.TextFilteringManager.TableName;

    /// <summary>
    /// Keeps the names in the order they were set, which also shows that a refused change sent
    /// nothing.
    /// </summary>
    private sealed class Receiver : IServerNicknameSetter
    {
        public List<string> Received { get; } = [];

        public string Nickname { set => Received.Add(value); }
    }

    private sealed class Ids(string id) : IMyUIDProvider
    {
        public string MyUID => id;
    }

    /// <summary>
    /// Without a uid no IMyUIDProvider is bound at all, so the manager has to work with none.
    /// </summary>
    private MyProfileManager Open(string? uid = null)
    {
        // Test1 is the nickChangeActionName of the config, so it is registered before the manager
        // is resolved.
        PlayerAction.Add(10000, "Test", 10001, "Test1");
        return Install(container =>
        {
            container.BindInstance<IServerNicknameSetter>(_receiver);
            if (uid is not null)
                container.BindInstance<IMyUIDProvider>(new Ids(uid));
            container.Bind<MyProfileManager>().AsSingle();
        }).Resolve<MyProfileManager>();
    }

    [Fact]
    public void AFirstStartMakesADefaultProfileAndALaterIdReplacesOnlyTheUserId()
    {
        // The id "none" counts as having no id: the profile gets a GUID, and its name ends in the
        // GUID's first four characters.
        var profile = Open("none");
        Assert.Matches("^Player[0-9a-f]{4}$", profile.Name);
        Assert.True(Guid.TryParse(profile.Cuid, out _));
        // "Player" has six characters, so the range from 6 is the generated ending.
        Assert.Equal(profile.Cuid[..4], profile.Name[6..]);
        var name = profile.Name;

        Restart();
        profile = Open("player-42");
        Assert.Equal(("player-42", name), (profile.Cuid, profile.Name));
        // The name is sent once per start, even when the start changes nothing but the id.
        Assert.Equal([name, name], _receiver.Received);
    }

    [Fact]
    public async Task TheFirstChangeIsFreeTheNextCostsAndAFailedCheckCostsNothing()
    {
        var profile = Open("player-42");
        // The refusal comes before the free change is spent, so the next valid name still costs
        // nothing.
        var blank = await profile.ChangeNickname("two words");
        Assert.Equal((false, NicknameChangeResultFailureType.InvalidNickname, "Spaces are not allowed."), (blank.isSuccess, blank.failureType, blank.failureMessage));
        Assert.True(profile.IsNickChangeFree);

        Assert.True((await profile.ChangeNickname("Hero")).isSuccess);
        // Hero took the free change and no diamonds are owned yet, so the price of 50 cannot be
        // paid.
        Assert.Equal(NicknameChangeResultFailureType.NotAffordable, (await profile.ChangeNickname("Villain")).failureType);
        Properties.Obtain(Diamond(60), Action);
        Assert.True((await profile.ChangeNickname("Villain")).isSuccess);

        // 60 diamonds less the price of 50 leave 10, so the two refused attempts took nothing.
        Assert.Equal(("Villain", 10), (profile.Name, (int)Balance(DiamondType)));
        // The generated name differs from run to run, so it is mapped to a fixed word before
        // comparing.
        Assert.Equal(["play", "Hero", "Villain"], _receiver.Received.Select(n => n.StartsWith("Player", StringComparison.Ordinal) ? "play" : n));
        Restart();
        Assert.Equal("Villain", Open().Name);
    }

    /// <summary>
    /// Lengths 1, 2, 12 and 13 lie on both sides of the limits: 2 to 12 characters pass.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("Ab", true)]
    [InlineData("Abcdefghijkl", true)]
    [InlineData("Abcdefghijklm", false)]
    public async Task TheLengthIsCheckedAfterTheTextFilter(string nickname, bool valid)
    {
        var result = await Open().CheckNickname(nickname);
        Assert.Equal((valid, valid ? null : "The name is too short or too long."), (result.isValid, result.failureMessage));
    }

    [Fact]
    public void TheLevelRisesWithTheExpProperty()
    {
        var profile = Open();
        // From level 1, 35 exp covers 10 for level 2 and 20 for level 3, with 5 left over.
        Properties.Obtain(new Property(PropertyType.Get("EquipmentScroll"), 35), Action);
        Assert.Equal(3, profile.GrowthLevel.Level);
    }

    [Fact]
    public void ImagesAndFramesAreUnlockedByTheirPropertiesWhateverTheAmount()
    {
        var items = Handle(Install(container => container.Bind<PlayerProfileItemManager>().AsSingle()).Resolve<PlayerProfileItemManager>());
        Assert.Equal([1, 2], items.Images.Select(image => image.Id));
        // Added after the manager was built, so image 9 is missing from Images, yet obtaining it
        // is still handled.
        PropertyType.AddType(Images, 9, "ImageLater");

        Properties.Obtain(new Property(Images, 2, 5), Action);
        Properties.Obtain(new Property(Images, 9, 1), Action);
        // Ownership is yes or no: amounts of 5, 1 and 0 all end as a balance of 1, while image 1,
        // which nobody touched, stays at 0.
        Properties.Set(new Property(Frames, 1, 0), Action);

        Assert.Equal([false, true], items.Images.Select(image => image.IsUnlocked));
        Assert.Equal((1, 1, 1, 0), ((int)Balance(PropertyType.Get(Images, 2)), (int)Balance(PropertyType.Get(Images, 9)),
            (int)Balance(PropertyType.Get(Frames, 1)), (int)Balance(PropertyType.Get(Images, 1))));
        Assert.Throws<NotImplementedException>(() => items.Use(new Property(Frames, 1, 1)));

        Restart();
        // Nothing is obtained after the restart, so the unlocked frame has to come from the save.
        items = Install(container => container.Bind<PlayerProfileItemManager>().AsSingle()).Resolve<PlayerProfileItemManager>();
        Assert.Equal([true], items.Frames.Select(frame => frame.IsUnlocked));
    }

    [Fact]
    public void AFrameGroupLeftUnsetLogsAndTheCurrenciesKeepTheirHandler()
    {
        // Replaces the constructor's config and so must come before Install. With no
        // profileFrameGroup the group is Default, which also holds the currencies.
        WriteContent("vintra.configs/player_profile.json", """{ "kind": "PlayerProfileConfig", "profileImageGroup": 7501 }""");
        Log.ExpectError("PlayerProfileItemManager: profileFrameGroup is the group Default");
        var items = Handle(Install(container => container.Bind<PlayerProfileItemManager>().AsSingle()).Resolve<PlayerProfileItemManager>());

        // If Default were handled as a frame group, these 60 diamonds would be cut to a balance of
        // 1. The group is left out of HandlingGroups, so the full amount stays.
        Properties.Obtain(Diamond(60), Action);
        Properties.Obtain(new Property(Images, 1, 1), Action);

        Assert.Equal([Images], items.HandlingGroups);
        Assert.Empty(items.Frames);
        Assert.Equal(60, Balance(PropertyType.Get("Diamond")));
        Assert.Equal([true, false], items.Images.Select(image => image.IsUnlocked));
    }
}
