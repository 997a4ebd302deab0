using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The diaper change's blend shapes and helping hand; stepped by the room root each frame.</summary>
public sealed class DiaperEvent : Component
{
    public Main? main;
    public GameObject? rendererDiaperInModel;
    public CheckboxButton? checkBoxHelpingHind;
    public GameObject? imageHandObj;

    /// <summary>The diaper material the baby wears (resource "Items\Diapers\" and the name).</summary>
    public string DiaperMaterial { get; private set; } = "";

    public int ProcessedFrames { get; private set; }

    public void Processing() => ProcessedFrames++;

    public void PutDiaperMaterial(string diaperName)
    {
        DiaperMaterial = "Items\\Diapers\\" + diaperName;
        var material = Host.Resources.Load<Material>(DiaperMaterial);
        if (material != null && rendererDiaperInModel?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.sharedMaterial = material;
        }
    }

    /// <summary>The helping hand shows exactly while the box is not ticked.</summary>
    public void ShowHelpingHand() => imageHandObj?.SetActive(!(checkBoxHelpingHind?.IsChecked ?? false));
}
