using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that a level rise pays 140 coins, its bonus experience and shows the tiles of the level.</summary>
public class LevelUpTests
{
    public static TheoryData<int, string[], int> Levels() => new()
    {
        { 2, new[] { "coins", "+80", "Food_Blue", "Diaper_Whale", "Pijama_Blue_Night" }, 81 },
        { 7, new[] { "coins", "+1", "Food_UFO" }, 2 },
        { 12, new[] { "coins", "+1" }, 2 },
    };

    /// <summary>Tests the tiles and the experience after reaching a level from 99 % plus 5.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Reaching_a_level_shows_its_tiles_and_pays_its_bonus(int level, string[] tiles, int xpAfter)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Level_Pref", level - 1);
            p.SetInt("Expiriance_0", 99);
        });
        room.Values.UpdateXP(5);
        var levelUp = room.Main.levelUp!;
        Assert.Equal(level, room.Values.level);
        Assert.Equal(tiles, levelUp.Tiles);
        Assert.Equal(xpAfter, room.Values.xpPercent);
        Assert.Equal(140 + 140, room.Values.Coins);
        Assert.True(levelUp.IsShown);
        Assert.Equal(tiles.Length, levelUp.tranformUnlockedItems!.childCount);

        room.PressAndStep("Button_Level_OK");
        Assert.False(levelUp.IsShown);
    }

    /// <summary>Tests the bonus experience table of the first levels.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 80)]
    [InlineData(3, 40)]
    [InlineData(4, 20)]
    [InlineData(5, 10)]
    [InlineData(6, 1)]
    [InlineData(70, 1)]
    public void Bonus_experience_falls_over_the_first_levels(int level, int bonus) => Assert.Equal(bonus, LevelUp.BonusXP(level));

    /// <summary>Tests that every consumable announced as new is sold from that level on, and the defaults from the start.</summary>
    [Fact]
    public void Each_item_is_sold_from_the_level_that_announces_it()
    {
        Assert.All(UnlockTable.All, e => Assert.Equal(e.Level, ConsumablePrices.Level(e.Item)));
        Assert.All(new[] { "Food_Default", "Diaper_Default", "Pijama_Babies" }, i => Assert.Equal(1, ConsumablePrices.Level(i)));
        Assert.Equal(30, UnlockTable.All.Count() + 3);
    }
}
