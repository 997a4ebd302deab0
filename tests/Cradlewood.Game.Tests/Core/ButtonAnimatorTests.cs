using Cradlewood.Engine.Animation;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room's buttons that the dispatcher animates really carry an animator that plays the click.</summary>
public class ButtonAnimatorTests
{
    private static TestRoom StockedRoom() => new(p =>
    {
        p.SetInt(MainPrefs.FOOD_PINK, 2);
        p.SetInt(MainPrefs.DIAPER_BAT, 2);
        p.SetInt(MainPrefs.PIJAMA_LUXURY, 2);
    });

    public static TheoryData<string, string> Presses => new()
    {
        // Each entry: the need button that opens a shelf (or none) and the button pressed on it.
        { "", MainPrefs.BUTTON_EAT },
        { "", MainPrefs.BUTTON_DIAPER },
        { "", MainPrefs.BUTTON_SLEEP },
        { MainPrefs.BUTTON_EAT, MainPrefs.BUTTON_HIDE_SLIDER_X },
        { MainPrefs.BUTTON_EAT, MainPrefs.FOOD_PINK },
        { MainPrefs.BUTTON_EAT, MainPrefs.FOOD_VIDEO_AD },
        { MainPrefs.BUTTON_EAT, MainPrefs.FOOD_ADD },
        { MainPrefs.BUTTON_DIAPER, MainPrefs.DIAPER_VIDEO_AD },
        { MainPrefs.BUTTON_DIAPER, MainPrefs.DIAPERS_ADD },
        { MainPrefs.BUTTON_SLEEP, MainPrefs.PIJAMA_LUXURY },
        { MainPrefs.BUTTON_SLEEP, MainPrefs.PIJAMAS_ADD },
    };

    /// <summary>Tests that a tap on the button plays "Click" on the button's own animator and makes it the dispatcher's current one.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_pressed_button_plays_the_click_on_its_own_animator(string opener, string name)
    {
        var room = StockedRoom();
        if (opener.Length > 0)
        {
            room.PressAndStep(opener);
            room.Run(1f);
        }
        var button = room.Host.Find(name) ?? throw new InvalidOperationException($"No active \"{name}\".");

        room.Press(name);

        Assert.True(UiStates.HasAnimator(button), $"\"{name}\" has no animator.");
        Assert.Equal(MainPrefs.ANIMATION_CLICK, button.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Same(button, room.Events.currentAnimator);
    }

    /// <summary>Tests that only an object with an animator and its controller counts as having one.</summary>
    [Fact]
    public void Has_animator_is_false_for_an_object_without_one()
    {
        var room = new TestRoom();
        var plain = room.RuntimeButton("Plain");
        var empty = room.RuntimeButton("Empty_Animator");
        empty.AddComponent<Animator>();

        Assert.False(UiStates.HasAnimator(plain));
        Assert.False(UiStates.HasAnimator(empty));
        Assert.False(UiStates.HasAnimator(null));
        Assert.True(UiStates.HasAnimator(room.Object(MainPrefs.BUTTON_ABOUT)));
    }

    /// <summary>Tests that every button the dispatcher has a row for, on every shelf, form and page the room builds, has an animator.</summary>
    [Fact]
    public void Every_button_with_a_dispatcher_row_has_an_animator()
    {
        var room = StockedRoom();
        var seen = new HashSet<string>();
        var missing = new SortedSet<string>();
        void Sweep()
        {
            foreach (var scene in room.Host.Scenes.LoadedScenes)
            {
                foreach (var o in scene.AllObjects())
                {
                    if (o.GetComponent<Button>() != null && room.Events.Rows.Any(r => r.Matches(o.name)))
                    {
                        seen.Add(o.name);
                        if (!UiStates.HasAnimator(o))
                        {
                            missing.Add(o.name);
                        }
                    }
                }
            }
        }

        // The shelves, the cosmetics shop and the consumables shop are built when first shown.
        foreach (var opener in new[] { MainPrefs.BUTTON_EAT, MainPrefs.BUTTON_DIAPER, MainPrefs.BUTTON_SLEEP })
        {
            room.PressAndStep(opener);
            room.Run(1f);
            Sweep();
            room.PressAndStep(MainPrefs.BUTTON_HIDE_SLIDER_X);
            room.Run(1f);
        }
        room.PressAndStep(MainPrefs.BUTTON_SHOP);
        room.Run(1f);
        Sweep();
        room.PressAndStep(MainPrefs.BUTTON_FORM_X);
        room.Run(1f);
        room.PressAndStep(MainPrefs.BUTTON_EAT);
        room.Run(1f);
        room.PressAndStep(MainPrefs.FOOD_ADD);
        room.Run(1f);
        Sweep();

        Assert.Empty(missing);
        // The sweep reached the shelves' entries and both shops.
        Assert.Superset(new HashSet<string> { MainPrefs.FOOD_ADD, MainPrefs.PIJAMA_VIDEO_AD, MainPrefs.FOOD_PINK, MainPrefs.BUTTON_SHOP_X, "Clothes_Dino", MainPrefs.CHECKBOX_DIAPER_HELPING_HAND }, seen);
    }
}
