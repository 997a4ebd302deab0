using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that the board finds touching groups, lets blocks fall and refills from the top.</summary>
public class PopBoardTests
{
    // y = 0 is the bottom row: the last string.
    private static readonly string[] Fixture =
    {
        "AABC",
        "ABBC",
        "CABA",
        "CCAB",
    };

    public static TheoryData<int, int, int> GroupCases => new()
    {
        // x, y (from the bottom), expected group size
        { 0, 3, 3 },  // A A on top joined to the A below: an L of three
        { 2, 2, 4 },  // B B in the second row with the B above and the B below
        { 3, 3, 2 },  // C over C
        { 0, 0, 3 },  // C C at the bottom and the C above
        { 2, 0, 1 },  // a lone A touching its kind only by corner
        { 3, 1, 1 },
    };

    /// <summary>Tests that a group holds exactly the side-by-side cells of one colour, never corner neighbours.</summary>
    [Theory]
    [MemberData(nameof(GroupCases))]
    public void GroupJoinsSideNeighboursOfOneColour(int x, int y, int expected)
    {
        var board = PopBoardPU.FromRows(Fixture);

        var group = board.GroupAt(x, y);

        Assert.Equal(expected, group.Count);
        Assert.All(group, c => Assert.Equal(board[x, y], board[c.x, c.y]));
        Assert.Equal(group.Count, group.Distinct().Count());
    }

    /// <summary>Tests that empty and outside cells have no group.</summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 4)]
    [InlineData(1, 0)]
    public void EmptyOrOutsideCellHasNoGroup(int x, int y)
    {
        var board = PopBoardPU.FromRows("AA", "A.");

        Assert.Empty(board.GroupAt(x, y));
    }

    /// <summary>Tests that blocks drop into the holes below them in their own column and keep their order.</summary>
    [Fact]
    public void GravityDropsBlocksIntoHolesKeepingOrder()
    {
        var board = PopBoardPU.FromRows(
            "AB.C",
            ".A.D",
            "B..E",
            "..A.");

        var falls = board.ApplyGravity();

        Assert.Equal(new[] { "....", "...C", "AB.D", "BAAE" }, board.ToRows());
        Assert.Contains(new PopFallPU(0, 3, 1), falls);
        Assert.Contains(new PopFallPU(1, 2, 0), falls);
        Assert.Contains(new PopFallPU(3, 3, 2), falls);
        Assert.DoesNotContain(falls, f => f.x == 2);
        Assert.Equal(7, falls.Count);
    }

    /// <summary>Tests that refill puts new blocks only into the empty cells, bottom first in each column.</summary>
    [Fact]
    public void RefillFillsOnlyEmptyCellsBottomFirst()
    {
        var board = PopBoardPU.FromRows(
            "..",
            "A.",
            "AB");

        var spawns = board.Refill(new ScriptedRandomPU(2, 3, 1), colours: 4);

        Assert.Equal(new[] { "CB", "AD", "AB" }, board.ToRows());
        Assert.Equal(new[] { new PopSpawnPU(0, 2, 2), new PopSpawnPU(1, 1, 3), new PopSpawnPU(1, 2, 1) }, spawns);
    }

    /// <summary>Tests that a board with no pair left is mixed into one where a tap pops again.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(99)]
    public void ShuffleOfStuckBoardLeavesAGroup(int seed)
    {
        var board = PopBoardPU.FromRows(
            "ABC",
            "BCA",
            "CAB");
        Assert.False(board.HasAnyGroup());

        board.Shuffle(new GameRandomPU(new Cradlewood.Engine.Core.GameRandom(seed)));

        Assert.True(board.HasAnyGroup());
        Assert.Equal(3, string.Concat(board.ToRows()).Count(ch => ch == 'A'));
    }

    /// <summary>Tests that even a board that no mixing can help (every block another colour) gets a pair.</summary>
    [Fact]
    public void ShuffleOfHopelessBoardStillLeavesAGroup()
    {
        var board = PopBoardPU.FromRows("AB", "CD");

        board.Shuffle(new ScriptedRandomPU(0));

        Assert.True(board.HasAnyGroup());
    }
}
