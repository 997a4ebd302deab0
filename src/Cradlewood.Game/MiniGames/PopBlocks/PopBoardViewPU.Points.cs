/*
 * Shows a pop's points on a label of its own: ShowPoints creates it at the group's centre, and the
 * IRiseAndFade routine moves, fades and finally destroys it. RestPosition scales by cellSize, so
 * Show must have built the grid first.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopBoardViewPU
{
    public const float POINTS_SECONDS = 0.7f;

    /// <summary>The points of a pop rise from where the group was and fade away.</summary>
    private void ShowPoints(PopTapResultPU result, int width, int height)
    {
        var centre = Vector2.Zero;
        foreach (var c in result.Popped)
        {
            centre += RestPosition(c.x, c.y, width, height);
        }
        // The mean needs at least one popped cell; an accepted tap gives MIN_GROUP (2) or more.
        centre /= result.Popped.Count;
        var label = UiFactory.CreateText("Points", boardRect ?? this.Rect(), PopTextsPU.Points(result.Points), 44, TextAnchor.MiddleCenter, Cradlewood.Engine.Rendering.Color.white);
        label.fontStyle = FontStyle.Bold;
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), centre, new Vector2(220f, 70f));
        StartRoutine(IRiseAndFade(label, centre));
    }

    private IEnumerator IRiseAndFade(Text label, Vector2 from)
    {
        for (float t = 0f; t < POINTS_SECONDS; t += Time.deltaTime)
        {
            float p = t / POINTS_SECONDS;
            label.rectTransform.anchoredPosition = from + new Vector2(0f, 90f * p);
            // Squaring p holds the fade back at first: halfway, 45 units up, alpha is still 0.75.
            label.SetAlpha(1f - p * p);
            yield return null;
        }
        Destroy(label.gameObject);
    }
}
