/*
 * Holds the colour tables of the looks and connects a ShopManager to the things it recolours. Wire
 * turns the eye, hair and skin tables into materials, then searches the baby and the scene for the
 * renderers, using RendererIn for the baby's parts. It fills only what is still empty, so values
 * assigned in the scene win and a repeated call keeps what an earlier one found. Main and Accent
 * serve the priced cosmetics by name.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The colours of the free looks and the cosmetics, and the wiring of the shop to the baby's parts.</summary>
public static class ShopLooks
{
    /// <summary>
    /// Wire builds shop.eyes in this order, so an entry's position is its material's index;
    /// reordering would put other colours behind the same indexes. The hair and skin tables follow
    /// the same rule.
    /// </summary>
    public static readonly (string Button, string Html)[] EyeColours =
    {
        (MainPrefs.BUTTON_EYES_BLUE, "#3A6FB8"), (MainPrefs.BUTTON_EYES_GREEN, "#3E9B5A"), (MainPrefs.BUTTON_EYES_BROWN, "#6B4226"),
    };

    public static readonly (string Button, string Html)[] HairColours =
    {
        (MainPrefs.BUTTON_HAIR_BLONDY, "#F0D27A"), (MainPrefs.BUTTON_HAIR_BLACK, "#2A2226"), (MainPrefs.BUTTON_HAIR_BROWN, "#8A5A32"), (MainPrefs.BUTTON_HAIR_WHITE, "#F4F1EA"),
    };

    public static readonly (string Button, string Html)[] Skins =
    {
        (MainPrefs.BUTTON_SKIN_EUROPEAN, "#F7CDB0"), (MainPrefs.BUTTON_SKIN_MOLAD, "#D9A47E"), (MainPrefs.BUTTON_SKIN_BLACK, "#7A4E33"), (MainPrefs.BUTTON_SKIN_MOLAD_2, "#B88060"),
    };

    public static readonly string[] EyeStyles = { MainPrefs.BUTTON_EYES_STYLE_EUROPEAN, MainPrefs.BUTTON_EYES_STYLE_ASIAN };

    /// <summary>
    /// Keyed by the cosmetic names that ShopCatalogue sells. A name without a row here gets a grey
    /// main colour and a white accent instead of an error.
    /// </summary>
    private static readonly Dictionary<string, (string Main, string Accent)> Cosmetics = new()
    {
        ["Clothes_None"] = ("#FFFFFF", "#FFFFFF"),
        ["Clothes_Police_1"] = ("#2F4E9A", "#F5C242"),
        ["Clothes_Bunny"] = ("#FFC6DD", "#FFFFFF"),
        ["Clothes_Sailor"] = ("#FFFFFF", "#2F5FB0"),
        ["Clothes_Dino"] = ("#7BC96F", "#3F7F3A"),
        ["Clothes_Astronaut"] = ("#E8ECF2", "#F2555A"),
        ["Clothes_Princess"] = ("#D9A6F5", "#F5C242"),
        ["Coverlet_Default"] = ("#A9D8F5", "#FFFFFF"),
        ["Coverlet_Dino"] = ("#9ED98F", "#4F8F45"),
        ["Coverlet_Stars"] = ("#2C3B7A", "#FFE66B"),
        ["Coverlet_Hearts"] = ("#FFB3C7", "#E0457A"),
        ["Coverlet_Clouds"] = ("#DDEFFF", "#8FB8E8"),
        ["Cubes_Default"] = ("#F2A65A", "#FFFFFF"),
        ["Cubes_Faces_2"] = ("#FFE066", "#4A3F55"),
        ["Cubes_Letters"] = ("#8FD3F4", "#F2555A"),
        ["Cubes_Animals"] = ("#B7E4A8", "#8A5A32"),
        ["Cubes_Rainbow"] = ("#F27BBD", "#7BD3F2"),
    };

    public static Color Main(string name) => Color.FromHtml(Cosmetics.TryGetValue(name, out var c) ? c.Main : "#CCCCCC");

    public static Color Accent(string name) => Color.FromHtml(Cosmetics.TryGetValue(name, out var c) ? c.Accent : "#FFFFFF");

    /// <summary>Fills the material tables and finds the baby's renderers by their object names when the scene left them empty.</summary>
    public static void Wire(ShopManager shop)
    {
        if (shop.eyes.Length == 0)
        {
            shop.eyes = EyeColours.Select(e => (Material?)new Material("Eyes_" + e.Button) { color = Color.FromHtml(e.Html) }).ToArray();
        }
        if (shop.hair.Length == 0)
        {
            shop.hair = HairColours.Select(e => (Material?)new Material("Hair_" + e.Button) { color = Color.FromHtml(e.Html) }).ToArray();
        }
        if (shop.body.Length == 0)
        {
            shop.body = Skins.Select(e => (Material?)new Material("Body_" + e.Button) { color = Color.FromHtml(e.Html) }).ToArray();
        }
        var baby = shop.main?.m_MainBaby?.gameObject;
        // While the baby is missing, bodyParts stays empty, so a later call can still find the
        // parts.
        if (baby != null && shop.bodyParts.Length == 0)
        {
            // The order is fixed: body, hair, left iris, right iris. A part that is not found
            // leaves a null in its place, so the others keep their indexes and the array still has
            // four entries, which stops the search from repeating.
            shop.bodyParts = new[]
            {
                RendererIn(baby, "Body", "Torso"),
                RendererIn(baby, "Hair"),
                RendererIn(baby, "Iris_Left", "Iris_L"),
                RendererIn(baby, "Iris_Right", "Iris_R"),
            };
            shop.diaperObj ??= RendererIn(baby, "Diaper", "Diaper_Worn")?.gameObject;
        }
        var host = shop.Host;
        // Both searches include inactive objects, so a coverlet or cubes hidden at this moment are
        // still connected.
        if (shop.coverletMeshRenderer == null && host.FindIncludingInactive(MainPrefs.COVERLET) is { } coverlet)
        {
            shop.coverletMeshRenderer = coverlet.GetComponentInChildren<Renderer>(true);
        }
        if (shop.cubesMeshRenderer.Length == 0 && host.FindIncludingInactive("Cubes") is { } cubes)
        {
            shop.cubesMeshRenderer = cubes.GetComponentsInChildren<Renderer>(true).Cast<Renderer?>().ToArray();
        }
    }

    private static Renderer? RendererIn(GameObject root, params string[] names)
    {
        foreach (var n in names)
        {
            // Names are tried in the order given, and an object that has the name but no Renderer
            // is passed over for the next name.
            if (root.transform.FindDeep(n)?.GetComponent<Renderer>() is { } r)
            {
                return r;
            }
        }
        return null;
    }
}
