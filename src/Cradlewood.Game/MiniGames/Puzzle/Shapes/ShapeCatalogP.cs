/*
 * Turns rows of text into two shape sets, pairing each template with a sprite tag and a copy
 * count. Both methods parse anew on each call, so two calls give separate template objects. The
 * counts add up to 28 in the standard set and 11 in the advanced one, so changing one shifts every
 * shape's share of its set.
 */
namespace Tessellon;

/// <summary>The shape templates the game ships with, standard and advanced.</summary>
public static class ShapeCatalogP
{
    /// <summary>
    /// Rows run top down: "##", "#." gives a 2 by 2 grid with cells true, true, true, false. Uneven
    /// rows, a side over five or no '#' throw while the set is being built.
    /// </summary>
    private static BlockShapeTemplateP T(string name, params string[] rows) => BlockShapeTemplateP.Parse(name, rows);

    /// <summary>Everyday shapes; mirror images are separate because a turn never mirrors.</summary>
    public static BlockShapeInfo[] Standard() =>
    [
        new(T("Shape-Dot", "#"), "blue", 2),
        new(T("Shape-I2", "##"), "cyan", 3),
        new(T("Shape-I3", "###"), "green", 3),
        new(T("Shape-I4", "####"), "red", 2),
        new(T("Shape-I5", "#####"), "purple", 1),
        new(T("Shape-Square2", "##", "##"), "yellow", 3),
        new(T("Shape-Square3", "###", "###", "###"), "orange", 1),
        new(T("Shape-Corner3", "##", "#."), "pink", 3),
        new(T("Shape-L4", "#.", "#.", "##"), "blue", 2),
        new(T("Shape-J4", ".#", ".#", "##"), "cyan", 2),
        new(T("Shape-T4", "###", ".#."), "purple", 2),
        new(T("Shape-S4", ".##", "##."), "green", 1),
        new(T("Shape-Z4", "##.", ".##"), "red", 1),
        new(T("Shape-Corner5", "###", "#..", "#.."), "orange", 1),
        new(T("Shape-Rect6", "###", "###"), "yellow", 1),
    ];

    /// <summary>Odd shapes with holes for the advanced mode.</summary>
    public static BlockShapeInfo[] Advanced() =>
    [
        new(T("Shape-Plus", ".#.", "###", ".#."), "pink", 2),
        new(T("Shape-U5", "#.#", "###"), "purple", 2),
        new(T("Shape-Diagonal2", "#.", ".#"), "cyan", 2),
        new(T("Shape-Diagonal3", "#..", ".#.", "..#"), "blue", 1),
        new(T("Shape-BigT", "###", ".#.", ".#."), "red", 1),
        new(T("Shape-Gapped3", "#.#"), "green", 2),
        new(T("Shape-Ring", "###", "#.#", "###"), "orange", 1),
    ];
}
