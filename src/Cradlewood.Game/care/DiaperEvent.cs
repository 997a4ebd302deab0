using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The diaper change's blend shapes and helping hand; stepped by the room root each frame.</summary>
public sealed class DiaperEvent : Component
{
    public Main? main;
    public GameObject? rendererDiaperInModel;
    public GameObject? checkBoxHelpingHind;
    public GameObject? helpingHandOn;
    public GameObject? helpingHandOff;

    public bool IsChecked;

    /// <summary>The diaper material the baby wears (resource "Items\Diapers\" and the name).</summary>
    public string DiaperMaterial { get; private set; } = "";

    public int ProcessedFrames { get; private set; }

    public void Processing() => ProcessedFrames++;

    public void PutDiaperMaterial(string diaperName)
    {
        DiaperMaterial = "Items\\Diapers\\" + diaperName;
        var material = Host.Resources.Load<Engine.Rendering.Material>(DiaperMaterial);
        if (material != null && rendererDiaperInModel?.GetComponent<Engine.Rendering.MeshRenderer>() is { } renderer)
        {
            renderer.sharedMaterial = material;
        }
    }

    /// <summary>Flips the helping-hand check box and shows its picture.</summary>
    public void FlipHelpingHand()
    {
        IsChecked = !IsChecked;
        helpingHandOn?.SetActive(IsChecked);
        helpingHandOff?.SetActive(!IsChecked);
        if (main?.characterValues != null)
        {
            main.characterValues.ShowDiaperHand = IsChecked;
        }
    }

    public void ShowHelpingHand()
    {
    }
}
