using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>A blend-shape frame: the vertex and normal offsets reached at a weight (usually 100).</summary>
public sealed record BlendShapeFrame(float weight, Vector3[] deltaVertices, Vector3[]? deltaNormals);
