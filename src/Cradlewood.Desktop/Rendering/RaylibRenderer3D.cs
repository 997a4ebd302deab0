using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>Draws lit meshes for one camera at a time: queue them between <see cref="Begin"/> and <see cref="End"/>.</summary>
public sealed unsafe partial class RaylibRenderer3D : IDisposable
{
    private struct DrawItem
    {
        public Mesh Mesh;
        public MeshShape Shape;
        public Matrix4x4 World;
        public SurfaceMaterial Material;
        public float Depth;
        public int Order;
        public int Sequence;
    }

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly LitShaderSet programs = new();
    private bool fogOn;
    private Material material;
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    private readonly List<DrawItem> sprites = new();
    private ViewCamera? camera;
    private SceneLighting? lighting;

    /// <summary>Switches fog off for every view, whatever the scene asks for.</summary>
    public bool FogAllowed { get; set; } = true;

    /// <summary>Draw calls issued in the last finished view.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Compiles the shader; needs an open window.</summary>
    public RaylibRenderer3D(MeshCache meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = programs.Get(LitFeatures.Lit).Shader;
    }

    /// <summary>Starts a view: clears its viewport as the camera asks and sets the projection.</summary>
    public void Begin(ViewCamera view, SceneLighting sceneLighting)
    {
        camera = view;
        lighting = sceneLighting;
        opaque.Clear();
        blended.Clear();
        sprites.Clear();
        ClearAfterPass();
        BeginProjection(view);
    }

    /// <summary>Queues a primitive.</summary>
    public void Draw(PrimitiveShape shape, Matrix4x4 world, SurfaceMaterial surface, int order = 0) =>
        Queue(meshes.Get(shape), world, surface, order);

    /// <summary>Queues a procedural mesh; a new <paramref name="version"/> sends the changed arrays to the GPU.</summary>
    public void Draw(object key, int version, MeshArrays arrays, Matrix4x4 world, SurfaceMaterial surface, int order = 0)
    {
        Mesh? mesh = meshes.Get(key, version, arrays);
        if (mesh != null)
        {
            Queue(mesh.Value, world, surface, order);
        }
    }

    /// <summary>Queues a procedural mesh whose arrays are asked for only when its version changed.</summary>
    public void Draw(object key, int version, Func<MeshArrays> arrays, Matrix4x4 world, SurfaceMaterial surface, int order = 0)
    {
        Mesh? mesh = meshes.Get(key, version, arrays);
        if (mesh != null)
        {
            Queue(mesh.Value, world, surface, order);
        }
    }

    /// <summary>Queues a sprite mesh (any quad) drawn in the sprite pass, by order then distance.</summary>
    public void DrawSprite(object key, Func<MeshArrays> quad, Matrix4x4 world, SurfaceMaterial surface, int sortingOrder)
    {
        Mesh? mesh = meshes.Get(key, 1, quad);
        if (mesh != null)
        {
            sprites.Add(MakeItem(mesh.Value, world, surface, sortingOrder));
        }
    }

    /// <summary>Queues a flat sprite (a unit quad facing -Z scaled by <paramref name="world"/>), sorted by order then distance.</summary>
    public void DrawSprite(Matrix4x4 world, Color color, TexturePixels? texture, int sortingOrder)
    {
        var item = MakeItem(meshes.Get(PrimitiveShape.Quad), world, new SurfaceMaterial(color, texture, Unlit: true), sortingOrder);
        sprites.Add(item);
    }

    private void Queue(Mesh mesh, Matrix4x4 world, SurfaceMaterial surface, int order)
    {
        DrawItem item = MakeItem(mesh, world, surface, order);
        (surface.IsTransparent ? blended : opaque).Add(item);
    }

    private DrawItem MakeItem(Mesh mesh, Matrix4x4 world, SurfaceMaterial surface, int order)
    {
        Vector3 eye = camera?.Position ?? Vector3.Zero;
        return new DrawItem
        {
            Mesh = mesh,
            Shape = meshes.ShapeOf(mesh),
            World = world,
            Material = surface,
            Depth = Vector3.DistanceSquared(eye, world.Translation),
            Order = order,
            Sequence = opaque.Count + blended.Count + sprites.Count,
        };
    }

    /// <summary>Draws what was queued: opaque first, then blended far to near, then sprites by order, then billboards and lines.</summary>
    public void End()
    {
        if (camera == null || lighting == null)
        {
            return;
        }

        programs.BeginView(camera, lighting);
        fogOn = FogAllowed && lighting.Fog.Enabled;
        LastDrawCount = 0;
        // Near to far: what is hidden behind a drawn surface fails the depth test before it is shaded.
        SortFrontToBack(opaque);
        foreach (DrawItem item in opaque)
        {
            Submit(item);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        blended.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Depth.CompareTo(a.Depth));
        foreach (DrawItem item in blended)
        {
            Submit(item);
        }

        sprites.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Sequence.CompareTo(b.Sequence));
        foreach (DrawItem item in sprites)
        {
            Submit(item);
        }

        Rlgl.EnableDepthMask();
        DrawAfterPass(camera.ToRaylib());

        EndProjection();
        camera = null;
        lighting = null;
    }

    private void Submit(in DrawItem item)
    {
        SurfaceMaterial surface = item.Material;
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = surface.GpuTexture ?? (surface.Texture is { } t ? textures.Get(t) : TextureCache.White);
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = surface.Color;
        var positions = stackalloc Vector3[SceneLighting.MAX_POINT_LIGHTS];
        var colors = stackalloc Vector3[SceneLighting.MAX_POINT_LIGHTS];
        var ranges = stackalloc float[SceneLighting.MAX_POINT_LIGHTS];
        int reaching = surface.Unlit ? 0 : ReachingLights(item, positions, colors, ranges);
        LitFeatures features = LitShader.Select(surface.Unlit, item.Shape.Flat, reaching > 0, surface.Specular, fogOn, surface.Dirt);
        LitShaderProgram program = programs.Get(features);
        material.Shader = program.Shader;
        program.ApplySurface(surface);
        if (reaching > 0)
        {
            program.ApplyPointLights(positions, colors, ranges, reaching);
        }
        // raylib's matrices are the transpose of System.Numerics' row-vector convention.
        Raylib.DrawMesh(item.Mesh, material, Matrix4x4.Transpose(item.World));
        LastDrawCount++;
    }

    /// <summary>Releases the shader and material (meshes and textures belong to their caches).</summary>
    public void Dispose()
    {
        programs.Dispose();
        // The default material owns only its map array; the shader was released above.
        Raylib.MemFree(material.Maps);
    }
}
