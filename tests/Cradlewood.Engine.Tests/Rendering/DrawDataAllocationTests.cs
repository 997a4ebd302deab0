using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Rendering;

/// <summary>Tests that what a renderer reads every frame (parsed runs, fill polygons, baked blend shapes, cameras, draw lists) comes without new objects once warm, stays right, and is not shared with a copy.</summary>
public class DrawDataAllocationTests
{
    private const int FRAMES = 200;

    private static long Allocated(Action frame)
    {
        // Warm: lists grow to what a frame needs once.
        for (int i = 0; i < 60; i++)
        {
            frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FRAMES; i++)
        {
            frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static TheoryData<string, string[]> ChangingLabels => new()
    {
        // What the game writes into one label frame after frame; each string is a new instance.
        { "the same number rebuilt", new[] { "12%", "12%" } },
        { "a counter that changes", new[] { "140", "141", "142", "9999" } },
        { "a timer that ticks", new[] { "21h 29m", "21h 28m", "2h 05m" } },
        { "words of different lengths", new[] { "Hi", "Hello there", "" } },
    };

    /// <summary>Tests that a label rewritten every frame with new strings is parsed into its own kept list, allocating nothing, and reads right each time.</summary>
    [Theory]
    [MemberData(nameof(ChangingLabels))]
    public void Rewritten_label_parses_without_allocating(string why, string[] values)
    {
        Text label = null!;
        TextMesh sign = null!;
        TestHost.Create(s =>
        {
            label = s.Create("Label").AddComponent<Text>();
            sign = s.Create("Sign").AddComponent<TextMesh>();
        });
        // New instances with the same contents, as game code builds them.
        string[] fresh = values.Select(v => new string(v.AsSpan())).ToArray();
        int frame = 0;

        long bytes = Allocated(() =>
        {
            string value = fresh[frame++ % fresh.Length];
            label.text = value;
            sign.text = value;
            _ = label.GetRuns();
            _ = sign.GetRuns();
        });

        Assert.True(bytes == 0, $"{why}: {bytes} bytes over {FRAMES} frames");
        foreach (string value in fresh)
        {
            label.text = value;
            Assert.Equal(RichText.Parse(value), label.GetRuns());
        }
    }

    /// <summary>Tests that a copied label and fill keep their own parsed runs and polygon: changing the original leaves the copy as it was.</summary>
    [Fact]
    public void Copies_do_not_share_kept_lists()
    {
        Text label = null!;
        Image gauge = null!;
        var host = TestHost.Create(s =>
        {
            label = s.Create("Label").AddComponent<Text>();
            gauge = s.Create("Gauge").AddComponent<Image>();
        });
        label.text = "<color=red>5</color> coins";
        gauge.type = ImageType.Filled;
        gauge.fillAmount = 0.25f;
        _ = label.GetRuns();
        _ = gauge.GetFillPolygon();

        var labelCopy = host.Instantiate(label.gameObject).GetComponent<Text>()!;
        var gaugeCopy = host.Instantiate(gauge.gameObject).GetComponent<Image>()!;
        var copyRuns = labelCopy.GetRuns().ToArray();
        var copyPolygon = gaugeCopy.GetFillPolygon().ToArray();
        label.text = "plain";
        gauge.fillAmount = 0.9f;
        _ = label.GetRuns();
        _ = gauge.GetFillPolygon();

        Assert.Equal(copyRuns, labelCopy.GetRuns());
        Assert.Equal(RichText.Parse("<color=red>5</color> coins"), labelCopy.GetRuns());
        Assert.Equal(copyPolygon, gaugeCopy.GetFillPolygon());
        Assert.Equal(ImageFill.Polygon(gauge.fillMethod, gauge.fillOrigin, gauge.fillClockwise, 0.25f), gaugeCopy.GetFillPolygon());
        Assert.Equal(ImageFill.Polygon(gauge.fillMethod, gauge.fillOrigin, gauge.fillClockwise, 0.9f), gauge.GetFillPolygon());
    }

    public static TheoryData<FillMethod, int> Fills => new()
    {
        { FillMethod.Radial360, FillOrigins.RADIAL360_TOP },
        { FillMethod.Radial180, FillOrigins.RADIAL180_LEFT },
        { FillMethod.Radial90, FillOrigins.RADIAL90_BOTTOM_LEFT },
        { FillMethod.Horizontal, FillOrigins.HORIZONTAL_RIGHT },
        { FillMethod.Vertical, FillOrigins.VERTICAL_TOP },
    };

    /// <summary>Tests that a fill that moves every frame refills the image's own polygon without allocating, and shows the current amount each frame.</summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void Moving_fill_allocates_nothing(FillMethod method, int origin)
    {
        Image gauge = null!;
        TestHost.Create(s => gauge = s.Create("Gauge").AddComponent<Image>());
        gauge.type = ImageType.Filled;
        gauge.fillMethod = method;
        gauge.fillOrigin = origin;
        int frame = 0;

        long bytes = Allocated(() =>
        {
            // Through empty and full as well as the shares between.
            gauge.fillAmount = frame++ % 23 / 22f;
            _ = gauge.GetFillPolygon();
        });

        Assert.Equal(0, bytes);
        for (int i = 0; i <= 22; i++)
        {
            gauge.fillAmount = i / 22f;
            Assert.Equal(ImageFill.Polygon(method, origin, gauge.fillClockwise, i / 22f), gauge.GetFillPolygon());
        }
    }

    /// <summary>Tests that a blend shape moving every frame is baked into the drawn mesh's own arrays, allocating nothing, with the weight's shape.</summary>
    [Fact]
    public void Blend_shape_moving_every_frame_bakes_in_place()
    {
        var mesh = PrimitiveMesh.Cube();
        var up = Enumerable.Repeat(Vector3.UnitY, mesh.vertexCount).ToArray();
        mesh.AddBlendShapeFrame("Lift", 100f, up);
        SkinnedMeshRenderer face = null!;
        Camera cam = null!;
        var host = TestHost.Create(s =>
        {
            cam = s.Create("Camera").AddComponent<Camera>();
            face = s.Create("Face").AddComponent<SkinnedMeshRenderer>();
            face.sharedMesh = mesh;
            face.sharedMaterial = new Material("Skin");
        });
        var list = new DrawList();
        int frame = 0;
        float weight = 0f;

        long bytes = Allocated(() =>
        {
            weight = frame++ % 101;
            face.SetBlendShapeWeight(0, weight);
            list.Build(host, cam);
        });

        Assert.Equal(0, bytes);
        Mesh drawn = Assert.Single(list.Opaque).mesh;
        Assert.Equal(mesh.Positions[0] + Vector3.UnitY * (weight / 100f), drawn.Positions[0]);
        // The template is untouched by the baking.
        Assert.Equal(PrimitiveMesh.Cube().Positions.ToArray(), mesh.Positions.ToArray());
    }

    /// <summary>Tests that cameras come in rising depth, ties in scene order, and that reading them every frame allocates nothing.</summary>
    [Fact]
    public void Cameras_in_depth_order_without_allocating()
    {
        var host = TestHost.Create(s =>
        {
            foreach (var (name, depth) in new[] { ("Overlay", 5f), ("Main", 0f), ("Background", -1f), ("Second", 0f), ("Top", 9f) })
            {
                s.Create(name).AddComponent<Camera>().depth = depth;
            }
        });

        Assert.Equal(new[] { "Background", "Main", "Second", "Overlay", "Top" }, host.AllCameras.Select(c => c.name));
        long bytes = Allocated(() =>
        {
            var cameras = host.AllCameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                _ = cameras[i].depth;
            }
        });
        Assert.Equal(0, bytes);
        host.Find("Top")!.GetComponent<Camera>()!.depth = -5f;
        Assert.Equal("Top", host.AllCameras[0].name);
    }

    /// <summary>Tests that effects are listed into a kept list for every graphic without allocating.</summary>
    [Fact]
    public void Effects_are_listed_without_allocating()
    {
        Text label = null!;
        TestHost.Create(s =>
        {
            label = s.Create("Label").AddComponent<Text>();
            label.gameObject.AddComponent<Shadow>();
            label.gameObject.AddComponent<Outline>();
        });
        var effects = new List<Shadow>();

        long bytes = Allocated(() => label.GetComponents(effects));

        Assert.Equal(0, bytes);
        Assert.Equal(2, effects.Count);
        Assert.IsType<Outline>(effects[1]);
    }
}
