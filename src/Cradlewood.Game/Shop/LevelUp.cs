/*
 * Pays and presents a gained level. Show opens the panel, starts the embers, rebuilds the tile row
 * and credits coins and bonus experience as it adds their tiles, so payment happens on showing and
 * not on closing. Hide closes the panel but keeps the embers object active for a while through a
 * routine, which the next Show cancels. EnsureRow has to run before the level text and tiles are
 * filled, since it creates them when the scene has no row.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Shop;

/// <summary>The level-up screen: 140 coins, bonus experience on the first levels and the consumables new at this level.</summary>
public sealed class LevelUp : Component
{
    public const float WAIT_TIME_HIDE_PARTICLES = 9.0f;
    public const int LEVEL_COINS = 140;
    public const string TILE_COINS = "Tile_Coins";
    public const string TILE_XP = "Tile_XP";
    public const string TILE_NEW_ITEM = "Tile_New_Item";

    public Main? main;

    /// <summary>The panel (the scene's form).</summary>
    public GameObject? form;
    public GameObject? particlesEmbersHeavy;
    public Text? textNextLevel;
    public Transform? tranformUnlockedItems;

    /// <summary>
    /// The pending switch-off started by Hide; null until the first Hide.
    /// </summary>
    private Routine? particlesRoutine;

    public int ShownLevel { get; private set; }

    /// <summary>The tiles of the row, as "coins", "+80" or an item name.</summary>
    public List<string> Tiles { get; } = new();

    public bool IsShown => form != null && form.activeSelf;

    /// <summary>The experience bonus of a level: 80, 40, 20, 10 for levels 2 to 5, then 1.</summary>
    public static int BonusXP(int level) => level switch
    {
        <= 1 => 0,
        2 => 80,
        3 => 40,
        4 => 20,
        5 => 10,
        _ => 1,
    };

    /// <summary>
    /// Each call pays again, so it belongs to one gained level. For level 3 the row becomes the
    /// coins, "+40" and one tile for each item UnlockTable names at that level.
    /// </summary>
    public void Show(int newLevel)
    {
        ShownLevel = newLevel;
        main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        EnsureRow();
        form?.SetActive(true);
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
        // A switch-off still waiting from the last Hide would turn off the embers of this showing,
        // for example when two levels come within 9 seconds.
        if (particlesRoutine != null)
        {
            StopRoutine(particlesRoutine);
        }
        particlesEmbersHeavy?.SetActive(true);
        particlesEmbersHeavy?.GetComponent<ParticleSystem>()?.Play();
        if (textNextLevel != null)
        {
            textNextLevel.text = newLevel.ToString(CultureInfo.InvariantCulture);
        }
        ClearTiles();
        AddTile(TILE_COINS, "coins", "+" + LEVEL_COINS, null);
        main?.characterValues?.UpdateCoins(LEVEL_COINS, true);
        int bonus = BonusXP(newLevel);
        if (bonus > 0)
        {
            AddTile(TILE_XP, "+" + bonus, "+" + bonus + " XP", null);
            main?.characterValues?.UpdateXP(bonus);
        }
        foreach (var item in UnlockTable.At(newLevel))
        {
            var icon = CareArtIcon(item);
            AddTile(TILE_NEW_ITEM, item, "New!", icon);
        }
        Sounds.Play(main?.audioLevelUp);
    }

    public void Hide()
    {
        form?.SetActive(false);
        particlesEmbersHeavy?.GetComponent<ParticleSystem>()?.Stop();
        // The object stays active for 9 seconds after Stop, leaving time for embers already out to
        // fade.
        particlesRoutine = StartRoutine(IHideParticles());
    }

    private IEnumerator IHideParticles()
    {
        yield return new WaitForSeconds(WAIT_TIME_HIDE_PARTICLES);
        particlesEmbersHeavy?.SetActive(false);
    }

    private Sprite? CareArtIcon(string item)
    {
        // The name's prefix picks the folder; a name with neither the food nor the diaper prefix
        // is looked up among the pijamas.
        var folder = item.StartsWith(MainPrefs.PREFIX_FOOD_, StringComparison.Ordinal) ? MainGUIManager.PATH_FOOD
            : item.StartsWith(MainPrefs.PREFIX_DIAPER_, StringComparison.Ordinal) ? MainGUIManager.PATH_DIAPERS : MainGUIManager.PATH_PIJAMAS;
        return ShopResources.Of(Host).Load<Sprite>(folder + MainGUIManager.PREFIX_ICON + item);
    }

    private void ClearTiles()
    {
        Tiles.Clear();
        if (tranformUnlockedItems == null)
        {
            return;
        }
        // Walks a copy, because detaching changes the child list. Detaching before Destroy also
        // takes the old tiles out of childCount, from which AddTile works out each position.
        foreach (var child in tranformUnlockedItems.Children.ToList())
        {
            child.SetParent(null, false);
            Destroy(child.gameObject);
        }
    }

    private void AddTile(string name, string tile, string label, Sprite? icon)
    {
        // Recorded before the null check, so Tiles lists the rewards even when there is no row to
        // draw them in.
        Tiles.Add(tile);
        if (tranformUnlockedItems == null)
        {
            return;
        }
        var art = ShopArt.For(Host);
        int i = tranformUnlockedItems.childCount;
        var go = UiFactory.CreateImage(name, tranformUnlockedItems, ShopPalette.Entry, art.Rounded);
        go.raycastTarget = false;
        // Tiles are 110 wide on a step of 125, which leaves gaps of 15: the first sits at x =
        // -250, the second at -125, the third at 0.
        go.rectTransform.Place(A.Center, new Vector2(-250f + i * 125f, 0f), new Vector2(110f, 110f));
        var pic = UiFactory.CreateImage("Picture", go.transform, Color.white, icon ?? (tile == "coins" ? art.Star : art.Star));
        pic.raycastTarget = false;
        pic.rectTransform.Place(A.Center, new Vector2(0f, 12f), new Vector2(64f));
        var text = UiFactory.CreateText("Label", go.transform, label, 20, TextAnchor.MiddleCenter, ShopPalette.Ink);
        text.rectTransform.Place(A.Bottom, new Vector2(0f, 4f), new Vector2(106f, 28f));
    }

    // The scene's form gets its level text and tile row on first use.
    private void EnsureRow()
    {
        // The row's field doubles as the mark that setup is done, so a scene that brings its own
        // row also keeps its own level text.
        if (form == null || tranformUnlockedItems != null)
        {
            return;
        }
        var row = UiFactory.CreateUiObject("Unlocked_Items", form.transform);
        row.Rect().Place(A.Center, new Vector2(0f, -10f), new Vector2(700f, 120f));
        tranformUnlockedItems = row.transform;
        textNextLevel = UiFactory.CreateText("Text_Next_Level", form.transform, "", 44, TextAnchor.MiddleCenter, ShopPalette.GoldText);
        textNextLevel.rectTransform.Place(A.Top, new Vector2(0f, -100f), new Vector2(200f, 50f));
    }
}
