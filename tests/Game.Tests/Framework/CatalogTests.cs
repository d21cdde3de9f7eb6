/*
 * Checks the lookup rules of the catalog assets and a few rules of the records they hold, on small
 * lists built by hand. GetData matches a field of the record, such as index, level type or tool
 * type, and returns the first match in list order, or null when there is none. The last two tests
 * cover the copy constructor of a level record and the numeric values of the enums.
 */
using Game.Repair;
using Platform;

namespace Game.Tests.Framework;

public class CatalogTests
{
    private static LevelDataItem Level(int index, string name = "") => new() { Index = index, Name = name };

    [Fact]
    public void Level_lookups_compare_the_index_not_the_position_and_the_earliest_record_wins()
    {
        using var host = new HeadlessHost();
        var levels = Asset.Create<LevelAsset>();
        // Index and position disagree here: position 0 holds index 2, and index 0 sits at
        // positions 2 and 4. A lookup by position would return the wrong record for 0, and the
        // null entry has to be passed over on the way.
        levels.dataList.AddRange(new[] { Level(2), null!, Level(0, "first zero"), Level(1), Level(0, "second zero") });

        Assert.Equal("first zero", levels.GetData(0)!.Name);
        Assert.Equal(1, levels.GetData(1)!.Index);
        Assert.Null(levels.GetData(5));
        // GetAllData returns the catalog's own list, not a copy, so a caller that changes it
        // changes the catalog. Five entries went in and four are left, which means the null was
        // removed from dataList itself.
        Assert.Same(levels.dataList, levels.GetAllData());
        Assert.DoesNotContain(null, levels.GetAllData());
        Assert.Equal(4, levels.GetAllData().Count);
        Assert.Null(Asset.Create<LevelAsset>().GetData(0));
    }

    [Fact]
    public void Family_and_type_lookups_return_the_first_match_or_none()
    {
        using var host = new HeadlessHost();
        var skins = Asset.Create<SkinAsset>();
        var tobrin = new SkinDataItem { Index = 0, levelType = LevelType.Tobrin };
        // Both skins have index 1 and only the first is locked, so isLock being true below shows
        // that the earlier one was returned.
        tobrin.SkinList.Add(new SkinItem { part = SkinPart.hat, skinDatas = { new SkinData { Index = 1, isLock = true }, new SkinData { Index = 1 } } });
        skins.dataList.AddRange(new[] { null!, tobrin, new SkinDataItem { Index = 1, levelType = LevelType.Tobrin } });

        Assert.Same(tobrin, skins.GetData(LevelType.Tobrin));
        Assert.Null(skins.GetData(LevelType.Bear));
        Assert.True(skins.GetData(LevelType.Tobrin)!.GetSkinItem(SkinPart.hat)!.GetSkin(1)!.isLock);
        Assert.Null(tobrin.GetSkinItem(SkinPart.shoe));

        var tools = Asset.Create<ToolAsset>();
        tools.dataList.Add(new ToolDataItem { Index = 4, Type = ToolTypeEnum.hammer });
        // The lookup key is the tool type; the index 4 only identifies the record that came back.
        Assert.Equal(4, tools.GetData(ToolTypeEnum.hammer)!.Index);
        Assert.Null(tools.GetData(ToolTypeEnum.plier));

        var items = Asset.Create<ItemStepAsset>();
        items.dataList.Add(new ItemStepData { levelType = LevelType.Orvik });
        Assert.NotNull(items.GetData(LevelType.Orvik));
        Assert.Null(items.GetData(LevelType.Tobrin));

        var albums = Asset.Create<AlbumAsset>();
        Assert.Null(albums.GetData(LevelType.Bear));
    }

    [Fact]
    public void A_copied_level_record_equals_its_source_and_shares_its_icon_and_template()
    {
        using var host = new HeadlessHost();
        var icon = Sprite.Create(new Texture2D(4, 4, "icon"));
        var template = GameObject.CreateTemplate("Level Bear");
        var source = new LevelDataItem { levelType = LevelType.Bear, Index = 1, Name = "Bear", Icon = icon, LevelTemplate = template };

        // The plain values are copied, while the icon and the template stay references to the same
        // engine objects, so changing either object shows in both records.
        var copy = new LevelDataItem(source);

        Assert.Equal((LevelType.Bear, 1, "Bear"), (copy.levelType, copy.Index, copy.Name));
        Assert.Same(icon, copy.Icon);
        Assert.Same(template, copy.LevelTemplate);
    }

    [Fact]
    public void The_enum_values_stored_in_profiles_never_move()
    {
        // If a member were inserted or reordered, numbers saved earlier would come to mean a
        // different member.
        Assert.Equal(new[] { 0, 1, 2 }, Enum.GetValues<LevelType>().Select(v => (int)v));
        Assert.Equal(4, (int)ToolTypeEnum.body_spray);
        // Requires 19 values without gaps, 0 to 18. The range alone would not notice two members
        // trading places, so the next line also ties three names to their numbers.
        Assert.Equal(Enumerable.Range(0, 19), Enum.GetValues<SkinPart>().Select(v => (int)v));
        Assert.Equal((6, 13, 18), ((int)SkinPart.bear_skin, (int)SkinPart.bear_heart, (int)SkinPart.orvik_color));
    }
}
