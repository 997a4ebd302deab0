/*
 * Turns an item name into a finished material. The static table gives each known name two colours
 * and a pattern letter; Get paints the matching texture through Patterns, wraps it with
 * RoomMaterials.Textured and keeps the result per instance. Register adds a factory under a
 * resource path for each name in the table, and those factories call the same Get, so loading by
 * path and asking by method share one cache.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Art;

/// <summary>The items' looks: each bottle, diaper, pajama, blanket and cube set has its own colours and pattern.</summary>
public sealed class ItemMaterials
{
    /// <summary>
    /// Filled by Get on the first request for a name; later requests receive the same stored
    /// material, so changing a returned one changes it for whoever else uses that name.
    /// </summary>
    private readonly Dictionary<string, Material> made = new(StringComparer.Ordinal);

    // name -> ground colour, pattern colour, pattern
    private static readonly Dictionary<string, (string ground, string ink, char pattern)> Looks = new(StringComparer.Ordinal)
    {
        [MainPrefs.FOOD_BLUE] = ("#9CC9F5", "#FFFFFF", 'd'),
        [MainPrefs.FOOD_DEFAULT] = ("#FFFFFF", "#FFE7C2", 'p'),
        [MainPrefs.FOOD_DOLPHIN] = ("#7FD1D8", "#2E86AB", 'd'),
        [MainPrefs.FOOD_EMOTICONS] = ("#FFE066", "#F08A24", 'd'),
        [MainPrefs.FOOD_MONSTER] = ("#A1E44D", "#6A2C70", 'c'),
        [MainPrefs.FOOD_PINK] = ("#F9A8C9", "#FFFFFF", 's'),
        [MainPrefs.FOOD_THUNDER] = ("#FFD23F", "#3A3A6A", 's'),
        [MainPrefs.FOOD_TIGER] = ("#FF9F1C", "#2B2118", 's'),
        [MainPrefs.FOOD_UFO] = ("#B8B8FF", "#5DFDCB", 'd'),
        [MainPrefs.FOOD_UNICORN] = ("#F3D1F4", "#9AE3F5", 'x'),
        [MainPrefs.DIAPER_BAT] = ("#4B4453", "#FFC75F", 'd'),
        [MainPrefs.DIAPER_BUNNY] = ("#FFE5EC", "#FFB3C6", 'd'),
        [MainPrefs.DIAPER_CHRISTMAS] = ("#D62839", "#FFFFFF", 'x'),
        [MainPrefs.DIAPER_DEFAULT] = ("#FFFFFF", "#E3F2FD", 'p'),
        [MainPrefs.DIAPER_FOOTBALL] = ("#2EC4B6", "#FFFFFF", 'c'),
        [MainPrefs.DIAPER_POLICE] = ("#1D3557", "#F1FAEE", 's'),
        [MainPrefs.DIAPER_RAINBOW] = ("#FF8FAB", "#8FD694", 's'),
        [MainPrefs.DIAPER_TIGER] = ("#FF9F1C", "#2B2118", 's'),
        [MainPrefs.DIAPER_UFO] = ("#B8B8FF", "#5DFDCB", 'd'),
        [MainPrefs.DIAPER_UNICORN] = ("#F3D1F4", "#9AE3F5", 'x'),
        [MainPrefs.DIAPER_WHALE] = ("#5FA8D3", "#CAE9FF", 'd'),
        [MainPrefs.DIAPER_WINGS] = ("#FFF3B0", "#E09F3E", 'x'),
        [MainPrefs.PIJAMA_BABIES] = ("#CDE7F0", "#F7B7C9", 'd'),
        [MainPrefs.PIJAMA_BLUE_NIGHT] = ("#22306B", "#FFE066", 'x'),
        [MainPrefs.PIJAMA_LUXURY] = ("#6D2E46", "#F5C242", 's'),
        [MainPrefs.PIJAMA_MOON_STARS] = ("#3D348B", "#F7B801", 'x'),
        [MainPrefs.PIJAMA_PLANETS] = ("#14213D", "#FCA311", 'd'),
        [MainPrefs.PIJAMA_SLEEPING_BEARS] = ("#E9C46A", "#8D5524", 'd'),
        [MainPrefs.PIJAMA_SLEEPING_BEARS_2] = ("#F4A261", "#8D5524", 'c'),
        [MainPrefs.PIJAMA_SLEEPING_DIAPERS] = ("#BDE0FE", "#FFFFFF", 'c'),
        [MainPrefs.PIJAMA_SLEEPING_DOGS] = ("#CCD5AE", "#6B705C", 'd'),
        [MainPrefs.PIJAMA_SLEEPING_MOON] = ("#2B2D42", "#EDF2F4", 'x'),
        [MainPrefs.PIJAMA_SWEET_DREAMS] = ("#FFC8DD", "#BDE0FE", 's'),
        [MainPrefs.DEFAULT_LAST_SELECTED_COVERLET] = ("#A9D8F5", "#FFFFFF", 'x'),
        [MainPrefs.DEFAULT_LAST_SELECTED_CUBES] = ("#FFD6A5", "#F2555A", 'c'),
    };

    /// <summary>
    /// The five public lookups all go straight to Get and do not check the kind: Food given a
    /// diaper's name returns that diaper's material.
    /// </summary>
    public Material Food(string name) => Get(name);

    public Material Diaper(string name) => Get(name);

    public Material Pijama(string name) => Get(name);

    public Material Coverlet(string name) => Get(name);

    public Material Cubes(string name) => Get(name);

    /// <summary>Registers the materials under the resource paths the care activities load them by.</summary>
    public void Register(Resources resources)
    {
        // The table drives registration, so a new entry in it gets a path with no further change
        // here, as long as its prefix leads to the right folder below.
        foreach (var name in Looks.Keys)
        {
            // Folder and name joined form the whole lookup key, backslashes included, so callers
            // must load by exactly this spelling. The prefix tests are case-sensitive, and a name
            // with none of the three prefixes lands in the cosmetics folder.
            string folder = name.StartsWith(MainPrefs.PREFIX_FOOD_, StringComparison.Ordinal) ? "Items\\Food\\"
                : name.StartsWith(MainPrefs.PREFIX_DIAPER_, StringComparison.Ordinal) ? "Items\\Diapers\\"
                : name.StartsWith(MainPrefs.PREFIX_PIJAMA_, StringComparison.Ordinal) ? "Items\\Pijamas\\"
                : "Items\\Cosmetics\\";
            // The factory closes over a variable belonging to this iteration, so it builds its own
            // name's look however late it runs.
            var key = name;
            resources.RegisterFactory(folder + name, () => Get(key));
        }
    }

    /// <summary>
    /// Builds on the first request and answers from the cache afterwards. A null name throws in the
    /// dictionary lookup.
    /// </summary>
    private Material Get(string name)
    {
        if (made.TryGetValue(name, out var m))
        {
            return m;
        }
        // An unknown name does not fail: it becomes plain white, and is then cached under that
        // name like any other.
        var (ground, ink, pattern) = Looks.TryGetValue(name, out var look) ? look : ("#FFFFFF", "#DDDDDD", 'p');
        var g = Color.FromHtml(ground);
        var i = Color.FromHtml(ink);
        // The letter 'p' has no arm of its own and ends in the last one, a solid ground colour in
        // which the ink plays no part. A new letter needs an arm here, or it turns plain too.
        var texture = pattern switch
        {
            'd' => Patterns.Dots(g, i),
            's' => Patterns.Stripes(g, i),
            'c' => Patterns.Checks(g, i),
            'x' => Patterns.Stars(g, i),
            _ => Texture2D.Solid(g),
        };
        // Two repeats each way double the pattern's count: the default four by four dots show as
        // eight by eight over the full texture range.
        m = RoomMaterials.Textured(name, texture, new Vector2(2f, 2f));
        made[name] = m;
        return m;
    }
}
