using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The gem flight ("RewardAnimation"): ten gems leave one by one and fly to a target point, then the effect goes.</summary>
public sealed class RewardAddAnimationP : Component
{
    public const string RESOURCE_NAME = "RewardAnimation";
    public const int GEM_COUNT = 10;
    public const float LAUNCH_GAP = 0.05f;
    public const float FLIGHT = 0.5f;
    public const float GEM_SIZE = 70f;

    public List<RectTransform> gems = [];

    /// <summary>Gems that reached the target so far.</summary>
    public int arrived;

    /// <summary>Makes the effect at a world point under the parent, its gems flying to the target after the delay.</summary>
    public static RewardAddAnimationP Play(Transform parent, Sprite? gem, Vector3 from, Vector3 to, float delay)
    {
        var root = UiFactory.CreateUiObject(RESOURCE_NAME, parent);
        root.transform.position = from;
        var effect = root.AddComponent<RewardAddAnimationP>();
        for (int i = 0; i < GEM_COUNT; i++)
        {
            var image = UiFactory.CreateImage("Gem-" + i, root.transform, Color.white, gem);
            image.raycastTarget = false;
            image.rectTransform.sizeDelta = new Vector2(GEM_SIZE, GEM_SIZE);
            // A small spread, so the gems read as a handful rather than one picture.
            float angle = i * MathF.Tau / GEM_COUNT;
            image.rectTransform.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 40f;
            effect.gems.Add(image.rectTransform);
        }
        effect.StartRoutine(effect.Fly(to, delay));
        return effect;
    }

    private IEnumerator Fly(Vector3 target, float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (var gem in gems)
        {
            UIFeedbackP.Haptic(this, UIFeedbackP.LIGHT_HAPTIC);
            gem.transform.TLMove(target, FLIGHT, 0f, TLEaseP.EaseOut, onComplete: () =>
            {
                arrived++;
                gem.gameObject.SetActive(false);
                UIFeedbackP.Haptic(this, UIFeedbackP.LIGHT_HAPTIC);
            });
            yield return new WaitForSeconds(LAUNCH_GAP);
        }
        yield return new WaitForSeconds(FLIGHT);
        Host.Destroy(gameObject);
    }
}
