namespace Cradlewood.Engine.Animation;

/// <summary>The states an animator can play, in layers; layer 0 always exists. Shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorController(string name = "Controller")
    {
        this.name = name;
        layers.Add(new AnimatorControllerLayer("Base Layer"));
    }

    public string name { get; set; }

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    public AnimatorControllerLayer AddLayer(string layerName, float weight = 1f)
    {
        var l = new AnimatorControllerLayer(layerName, weight);
        layers.Add(l);
        return l;
    }

    /// <summary>Adds a state to layer 0.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f, bool? loop = null) =>
        layers[0].AddState(stateName, clip, speed, loop);

    public AnimatorState? GetState(string stateName, int layer = 0) =>
        layer >= 0 && layer < layers.Count ? layers[layer].GetState(stateName) : null;
}
