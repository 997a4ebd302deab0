/*
 * Dresses the diaper change and the pajama change with their effects: a step sound, particle
 * systems and a floating arrow, with the visible ones hung on the baby or its hips. Both methods
 * run from Build once the baby and its rig exist, and hand what they make to the event components
 * through fields. The particle objects are left inactive, so they do not show until other code
 * switches them on.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public static partial class CareScene
{
    /// <summary>
    /// Without a diaper event nothing is built. The steps manager is optional: without it the poof
    /// and the arrow are still made, but the sound is skipped and the poof is handed to no one.
    /// </summary>
    private static void BuildDiaperChange(Main main, MainBaby baby, BabyRig rig)
    {
        var diaper = main.diaperEvent;
        if (diaper == null)
        {
            return;
        }
        diaper.rendererDiaperThirdParty = rig.NewDiaper;

        var steps = main.diaperStepsManager;
        if (steps != null)
        {
            steps.main = main;
            steps.audioDiaperStep = steps.gameObject.AddComponent<Cradlewood.Engine.Audio.AudioSource>();
            steps.audioDiaperStep.clip = Cradlewood.Engine.Audio.ProceduralSounds.Pop();
            steps.audioDiaperStep.playOnAwake = false;
        }

        // The puff over the new diaper when the change is done.
        var poof = new GameObject("Diaper_Poof", rig.Hips);
        poof.transform.localPosition = new Vector3(0f, 0f, 0.15f);
        var ps = poof.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 0.8f;
        ps.main.startSpeed = 0.4f;
        ps.main.startSize = 0.06f;
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.main.startColor = new Color(1f, 0.95f, 0.6f);
        // With no steady rate, the one burst of 40 at time 0 is the whole puff. Each particle
        // lives 0.8 seconds, so the last ones fade after the 0.5 second duration has ended.
        ps.emission.rateOverTime = 0f;
        ps.emission.AddBurst(new Burst(0f, 40));
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.08f;
        poof.AddComponent<DiaperPoofEffectAutoHide>();
        poof.SetActive(false);
        if (steps != null)
        {
            steps.particlesLevelComplete = new GameObject?[] { poof };
        }

        // The floating arrow over the new diaper, on the first two runs: it counts the run when the room is built,
        // so it lives beside the new diaper (live from the start) and shows only with it.
        var hint = new GameObject("Diaper_Hint", rig.Hips);
        var arrow = CareArt.Shape("Arrow", hint.transform, CareArt.SphereMesh, new Material("Diaper_Hint") { color = new Color(1f, 0.85f, 0.2f), transparent = true },
            Vector3.Zero, new Vector3(0.03f, 0.06f, 0.03f));
        var floating = hint.AddComponent<DiaperHint>();
        floating.picture = arrow;
        floating.showWith = rig.NewDiaper.gameObject;
        _ = baby;
    }

    private static void BuildPajamas(Main main, MainBaby baby)
    {
        var pijama = main.pijamaEvent;
        if (pijama == null)
        {
            return;
        }
        var rainbow = new GameObject("Rainbow_Particles", baby.transform);
        rainbow.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var ps = rainbow.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 1.2f;
        ps.main.startSpeed = 0.5f;
        ps.main.startSize = 0.05f;
        ps.main.startColor = new MinMaxGradient(new Color(1f, 0.3f, 0.3f), new Color(0.4f, 0.5f, 1f));
        // At 60 particles a second living 1.2 seconds each, about 72 are in the air once the
        // stream is steady.
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.25f;
        rainbow.SetActive(false);
        pijama.psRainbow = new GameObject?[] { rainbow };
    }
}
