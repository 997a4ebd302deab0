/*
 * Sums the cross products of neighbouring corners, which gives twice the signed area, and reverses
 * the list when the sum is negative, so that Polygon gets its corners counter-clockwise with Y
 * pointing up.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Lets the rocket's pictures list polygon corners in either turning direction.</summary>
public static class PainterTurnsRM
{
    public static Painter Poly(this Painter p, Color color, params Vector2[] corners)
    {
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            // Corners (0,0), (1,0), (0,1) sum to 1 and stay; listed backwards they sum to -1 and
            // are turned.
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area < 0f)
        {
            corners = corners.Reverse().ToArray();
        }
        return p.Polygon(color, corners);
    }
}
