using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that a sliced image keeps its corners at the sprite's edge size at any size and shows the right part of the sprite in each cell.</summary>
public class NineSliceTests
{
    public static TheoryData<float, float, float> Sizes() => new()
    {
        // width, height, canvas scale
        { 760f, 500f, 1f },
        { 220f, 64f, 1f },
        { 1200f, 90f, 1.5f },
        { 96f, 96f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Corners_keep_their_size_and_the_middle_stretches(float width, float height, float scale)
    {
        var cells = NineSlice.Cells(new Vector4(10f, 20f, width, height), new Vector4(22f), scale, new Vector4(0f, 0f, 1f, 1f), new Vector2(96f));
        Assert.Equal(9, cells.Count);
        float corner = 22f * scale;
        foreach (int i in new[] { 0, 2, 6, 8 })
        {
            var s = cells[i].Screen;
            Assert.Equal(corner, s.Z - s.X, 3);
            Assert.Equal(corner, s.W - s.Y, 3);
        }
        var middle = cells[4].Screen;
        Assert.Equal(width - 2f * corner, middle.Z - middle.X, 3);
        Assert.Equal(height - 2f * corner, middle.W - middle.Y, 3);
        // The bottom-left corner shows the sprite's own corner, the middle its inside.
        Assert.Equal(new Vector4(0f, 0f, 22f / 96f, 22f / 96f), cells[0].Uv);
        Assert.Equal(new Vector4(22f / 96f, 22f / 96f, 74f / 96f, 74f / 96f), cells[4].Uv);
        Assert.Equal(new Vector4(10f, 20f, 10f + width, 20f + height), new Vector4(cells[0].Screen.X, cells[0].Screen.Y, cells[8].Screen.Z, cells[8].Screen.W));
    }

    [Fact]
    public void Edges_wider_than_the_image_shrink_to_meet_and_show_the_whole_sprite()
    {
        var cells = NineSlice.Cells(new Vector4(0f, 0f, 30f, 100f), new Vector4(22f), 1f, new Vector4(0.5f, 0f, 0.5f, 1f), new Vector2(96f));
        // No middle column: the two side columns meet at 15, and between them they show the whole sprite across.
        Assert.Equal(6, cells.Count);
        Assert.Equal(15f, cells[0].Screen.Z, 3);
        Assert.Equal(0.5f, cells[0].Uv.X, 4);
        Assert.Equal(1f, cells[^1].Uv.Z, 4);
    }
}
