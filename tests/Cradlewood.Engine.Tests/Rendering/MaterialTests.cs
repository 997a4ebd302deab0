using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class MaterialTests
{
    private static (GameHost host, MeshRenderer a, MeshRenderer b, Material shared) World()
    {
        MeshRenderer a = null!, b = null!;
        var shared = new Material("Body");
        shared.SetFloat("_Dirtiness", 0f);
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            a = s.Create("Baby_Main").AddComponent<MeshRenderer>();
            b = s.Create("Remote").AddComponent<MeshRenderer>();
            a.sharedMaterial = shared;
            b.sharedMaterial = shared;
        });
        return (host, a, b, shared);
    }

    /// <summary>Tests that reading material makes one copy per renderer and leaves the shared material and other renderers alone.</summary>
    [Fact]
    public void Material_IsOneCopyPerRenderer()
    {
        var (_, a, b, shared) = World();
        var m = a.material!;
        Assert.NotSame(shared, m);
        Assert.Same(m, a.material);
        Assert.Same(m, a.sharedMaterial);
        m.SetFloat("_Dirtiness", 0.65f);
        Assert.Equal(0.65f, a.material!.GetFloat("_Dirtiness"));
        Assert.Equal(0f, shared.GetFloat("_Dirtiness"));
        Assert.Same(shared, b.sharedMaterial);
        Assert.True(a.HasInstance());
        Assert.False(b.HasInstance());
    }

    /// <summary>Tests that changing the shared material reaches every renderer that has not made its own copy.</summary>
    [Fact]
    public void SharedMaterial_ChangesReachSharingRenderers()
    {
        var (_, a, b, shared) = World();
        b.sharedMaterial!.color = Color.red;
        Assert.Equal(Color.red, a.sharedMaterial!.color);
        Assert.Equal(Color.red, shared.color);
        var replaced = new Material("Clothes_Star");
        a.sharedMaterial = replaced;
        Assert.Same(replaced, a.sharedMaterial);
        Assert.NotSame(replaced, a.material);
    }

    /// <summary>Tests that a copy made by Instantiate makes its own instance instead of writing into the original's.</summary>
    [Fact]
    public void Instantiate_CopyMakesItsOwnInstance()
    {
        var (host, a, _, _) = World();
        a.material!.SetFloat("_Dirtiness", 0.3f);
        var copy = host.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        copy.material!.SetFloat("_Dirtiness", 0.9f);
        Assert.Equal(0.3f, a.material!.GetFloat("_Dirtiness"));
        Assert.Equal(0.9f, copy.material!.GetFloat("_Dirtiness"));
    }

    /// <summary>Tests that properties report whether they exist and that a copied material carries every value.</summary>
    [Fact]
    public void Properties_HasPropertyAndCopy()
    {
        var tex = Texture2D.Solid(Color.green);
        var m = new Material("Soap") { mainTexture = tex, transparent = true };
        m.SetFloat("_Dirtiness", 0.5f);
        m.SetTexture("_DirtTex", tex);
        Assert.True(m.HasProperty("_Dirtiness"));
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Nope"));
        Assert.Equal(0f, m.GetFloat("_Nope"));
        var c = new Material(m);
        Assert.Same(tex, c.mainTexture);
        Assert.Same(tex, c.GetTexture("_DirtTex"));
        Assert.Equal(0.5f, c.GetFloat("_Dirtiness"));
        Assert.True(c.transparent);
        int v = m.Version;
        m.SetFloat("_Dirtiness", 0.1f);
        Assert.True(m.Version > v);
    }
}
