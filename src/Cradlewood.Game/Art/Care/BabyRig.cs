using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>The parts of a built baby that its components drive.</summary>
public sealed record BabyRig(
    Transform Model,
    Transform Hips,
    Transform Head,
    SkinnedMeshRenderer Face,
    MeshRenderer WornDiaper,
    SkinnedMeshRenderer NewDiaper,
    Renderer[] Pijama,
    Renderer[] Clothes,
    GameObject Mouth);
