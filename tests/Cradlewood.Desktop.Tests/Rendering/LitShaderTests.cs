using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that each surface gets the cheapest shader variant that still draws it as the full one would, and the opaque order.</summary>
public sealed class LitShaderTests
{
    public static TheoryData<bool, bool, bool, float, bool, float, LitFeatures> Variants => new()
    {
        // unlit, flat mesh, point lights reach, specular, fog, dirt
        { false, true, false, 0f, false, 0f, LitFeatures.Lit | LitFeatures.VertexLight },
        { false, false, false, 0f, false, 0f, LitFeatures.Lit },
        { false, true, true, 0f, false, 0f, LitFeatures.Lit | LitFeatures.VertexLight | LitFeatures.PointLights },
        // A highlight depends on the eye per pixel: never per vertex, flat or not.
        { false, true, false, 0.5f, false, 0f, LitFeatures.Lit | LitFeatures.Specular },
        { false, false, true, 0.5f, true, 0.3f, LitFeatures.Lit | LitFeatures.Specular | LitFeatures.PointLights | LitFeatures.Fog | LitFeatures.Dirt },
        // Unlit surfaces ignore lights, but fog and dirt still show on them.
        { true, true, true, 0.5f, false, 0f, LitFeatures.None },
        { true, false, false, 0f, true, 0.2f, LitFeatures.Fog | LitFeatures.Dirt },
        { false, false, false, -1f, false, -0.5f, LitFeatures.Lit },
    };

    /// <summary>Tests the variant chosen for each kind of surface.</summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void Surface_gets_its_variant(bool unlit, bool flat, bool points, float specular, bool fog, float dirt, LitFeatures expected)
    {
        LitFeatures chosen = LitShader.Select(unlit, flat, points, specular, fog, dirt);

        Assert.Equal(expected, chosen);
        Assert.InRange((int)chosen, 0, LitShader.VARIANTS - 1);
    }

    /// <summary>Tests that a variant's sources switch on exactly its features.</summary>
    [Fact]
    public void Defines_name_the_features_of_the_variant()
    {
        string text = LitShader.Defines(LitFeatures.Lit | LitFeatures.Fog);

        Assert.StartsWith("#version 330\n", text);
        Assert.Contains("#define FEATURE_LIT\n", text);
        Assert.Contains("#define FEATURE_FOG\n", text);
        Assert.DoesNotContain("FEATURE_VERTEXLIGHT", text);
        Assert.DoesNotContain("FEATURE_POINTLIGHTS", text);
        Assert.Equal("#version 330\n", LitShader.Defines(LitFeatures.None));
    }

    public static TheoryData<(int Order, float Depth, int Sequence)[], int[]> Orders => new()
    {
        // Near before far.
        { new[] { (0, 9f, 0), (0, 1f, 1), (0, 4f, 2) }, new[] { 1, 2, 0 } },
        // The queue order comes first, however near a later-queue item is.
        { new[] { (1, 0.5f, 0), (0, 50f, 1), (0, 2f, 2) }, new[] { 2, 1, 0 } },
        // Equal distance keeps the order they were queued in (coplanar surfaces keep their look).
        { new[] { (0, 3f, 2), (0, 3f, 0), (0, 3f, 1), (0, 1f, 3) }, new[] { 3, 1, 2, 0 } },
    };

    /// <summary>Tests the opaque pass's order: queue order, then nearest first, then arrival.</summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Opaque_items_go_front_to_back(( int Order, float Depth, int Sequence)[] items, int[] expected)
    {
        var list = items.Select((item, index) => (item, index)).ToList();
        list.Sort((a, b) => RaylibRenderer3D.CompareFrontToBack(a.item.Order, a.item.Depth, a.item.Sequence, b.item.Order, b.item.Depth, b.item.Sequence));

        Assert.Equal(expected, list.Select(x => x.index));
    }
}
