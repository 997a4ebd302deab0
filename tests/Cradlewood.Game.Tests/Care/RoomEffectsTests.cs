/*
 * Checks the camera movement, the tap marker, the invite, the sleeping Z, the shrinking button and
 * the share picture, each in a TestRoom of its own. The tests set a starting state, by
 * preferences, by direct field writes or through SleepTests.Asleep, then run simulated time and
 * compare positions, scales and flags. Many checks depend on how much time has passed, so the
 * lengths given to Run belong to the expected numbers and must change with them.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests the camera that follows the baby within its bounds, the tap marker, the multiplayer entry's hints and the small effects.</summary>
public sealed class RoomEffectsTests
{
    [Fact]
    public void TheCameraFollowsTheBabyButStaysWithinItsBounds()
    {
        var room = new TestRoom();
        var cam = room.Baby.cameraMovement!;
        // Warp puts the baby near a corner at once, without a crawl, and the six seconds give the
        // camera time to settle. It must stop at X 0.7 although the baby is at 3.8.
        room.Baby.agent!.Warp(new Vector3(3.8f, MainScene.FLOOR_Y, -2.4f));
        room.Run(6f);
        Assert.Equal(0.7f, cam.transform.position.X, 2);
        Assert.Equal(3.0f, cam.transform.position.Y, 2);
        Assert.Equal(-1.5f, cam.transform.position.Z, 2);
        // Both vectors have length one, so a dot product above 0.99 means the camera looks within
        // about 8 degrees of the baby.
        var toBaby = Vector3.Normalize(room.BabyPosition - cam.transform.position);
        Assert.True(Vector3.Dot(cam.transform.forward, toBaby) > 0.99f);
    }

    [Fact]
    public void TheBedtimeSwingMovesTheCameraToTheOtherSideAndBack()
    {
        var room = new TestRoom();
        var cam = room.Baby.cameraMovement!;
        cam.swapCamera = true;
        cam.cameraDirection = true;
        room.Run(2f);
        Assert.Equal(-3.1f, cam.xCorrection, 3);
        Assert.True(cam.swapCamera);
        // The way out ends at -3.1 with swapCamera still on. Only the way back, with
        // cameraDirection false, ends the swing and clears the flag.
        cam.cameraDirection = false;
        room.Run(2f);
        Assert.Equal(3.1f, cam.xCorrection, 3);
        Assert.False(cam.swapCamera);
    }

    [Fact]
    public void TheTapMarkerGrowsToItsSizeThenVanishes()
    {
        var room = new TestRoom();
        var marker = room.Baby.clickEffect!;
        marker.ShowPoint(1f, 2f);
        Assert.Equal(new Vector3(1f, -0.42f, 2f), marker.transform.position);
        room.Run(0.2f);
        // The scale grows by 0.55 a second, so after 0.2 s it is about 0.11. A further 0.1 s takes
        // the marker past its end, where the scale drops to zero.
        Assert.Equal(0.2f * 0.55f, marker.transform.localScale.X, 2);
        Assert.Equal(marker.transform.localScale.X, marker.transform.localScale.Y);
        room.Run(0.1f);
        Assert.False(marker.showPoint);
        Assert.Equal(0f, marker.transform.localScale.X);
    }

    [Theory]
    [InlineData(11, 13, "")]
    [InlineData(10, 13, "Please change the diaper, before playing with other players.")]
    [InlineData(11, 12, "Please clen your baby, before playing with other players.")]
    public void TheInviteNeedsAFreshDiaperAndACleanBaby(int diaper, int dirty, string hint)
    {
        // Diaper 11 and cleanliness 13 are the lowest values that pass. Each of the other rows
        // lowers just one of them by one, so the hint names the need that failed.
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Diaper_Percent", diaper);
            p.SetInt("Pref_Dirty_Percent", dirty);
        });
        room.Baby.ShowInvite();
        Assert.Equal(hint, room.Main.hint!.IsShowing ? room.Main.hint.ShownText : "");
        Assert.Equal(hint == "", room.Main.m_Forms!.IsFormShowed);
    }

    [Fact]
    public void TheInviteOfASleepingBabyShowsTheServerHint()
    {
        var room = SleepTests.Asleep();
        room.Baby.ShowInvite();
        Assert.Equal("You can't play in multiplayer mode while baby is sleeping.", room.Main.hint!.ShownText);
    }

    [Fact]
    public void TheSleepingZRisesAndStartsAgainFromItsPlace()
    {
        var room = SleepTests.Asleep();
        var z = room.Baby.sleepingZ!;
        float highest = 0f;
        bool rose = false;
        bool restarted = false;
        float y = z.transform.localPosition.Y;
        for (int i = 0; i < 60 * 8; i++)
        {
            room.Frames(1);
            highest = MathF.Max(highest, z.transform.localScale.X);
            float now = z.transform.localPosition.Y;
            rose |= now > y;
            // A fall of more than 0.05 within one frame counts as the jump back to the start;
            // smaller steps down are ignored.
            restarted |= now < y - 0.05f;
            y = now;
        }
        Assert.True(rose);
        Assert.InRange(highest, 0.29f, 0.31f);
        Assert.True(restarted);
    }

    /// <summary>Tests that the invite form's OK shrinks when pressed, grows back in a second, then saves and closes the form.</summary>
    [Fact]
    public void AShrunkButtonGrowsBackThenActsByItsName()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Diaper_Percent", 60);
            p.SetInt("Pref_Dirty_Percent", 60);
        });
        room.Press(MainPrefs.BUTTON_INVITATION);
        room.Run(0.6f);
        Assert.True(room.Main.m_Forms!.IsFormShowed);
        var button = room.Host.Find(MainPrefs.BUTTON_INVITE_OK)!;
        var scale = button.transform.localScale;
        var effect = button.GetComponent<ClickEffectButtonAction>()!;
        // The scale and the save count are taken before the press, so later differences come from
        // the button and not from opening the form.
        int saves = room.Host.Prefs.SaveCount;
        room.Press(MainPrefs.BUTTON_INVITE_OK);
        room.Frames(1);
        Assert.True(button.transform.localScale.X < 0.1f);
        // After about 0.6 s the button is still growing and nothing has been saved. The next 0.5 s
        // passes the one-second mark, and only then does the action run.
        room.Run(0.6f);
        Assert.True(effect.isClicked);
        Assert.Equal(saves, room.Host.Prefs.SaveCount);
        room.Run(0.5f);
        Assert.False(effect.isClicked);
        Assert.Equal(scale, button.transform.localScale);
        Assert.True(room.Host.Prefs.SaveCount > saves);
        Assert.True(room.Main.m_Forms.IsClosingForm);
    }

    [Fact]
    public void TheShareInstructionsPictureIsAPngFile()
    {
        var room = new TestRoom();
        var png = PngWriter.Encode(room.Baby.textureShareInstructions!);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png.Take(8).ToArray());
        // In a PNG the 8-byte signature is followed by the length and type of the IHDR chunk, 4
        // bytes each, so the width starts at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(128, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        room.Baby.ShareInstructions();
        Assert.Equal(1, ((Engine.Platform.RecordingShareSheet)room.Host.Platform.Share).Images);
    }
}
