using System.Numerics;
using Cradlewood.Engine.UI;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests that the field fits any window: its width in tall windows, its height in wide ones, with the interface on its edges.</summary>
public class ScreenFitTests
{
    public static TheoryData<int, int, float, float, bool> Windows => new()
    {
        // 9:16 shows exactly the field.
        { 720, 1280, 5f, 0f, true },
        // Taller: the same width, more below; the top stays where the waves come in.
        { 720, 1560, 6.09375f, -1.09375f, true },
        // Wide windows keep the field's height and show the background beside it.
        { 1280, 720, 5f, 0f, false },
        { 2560, 1080, 5f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_camera_keeps_the_whole_field_in_view(int width, int height, float halfHeight, float cameraY, bool portrait)
    {
        var s = new ShooterHostBS();
        s.Host.Screen.SetSize(width, height);
        s.Frames(3);
        var cam = s.Player.worldCamera!;
        Assert.Equal(halfHeight, cam.orthographicSize, 3);
        Assert.Equal(cameraY, cam.transform.position.Y, 3);
        float halfWidth = cam.orthographicSize * width / height;
        Assert.True(halfWidth >= CameraScalerBS.HALF_WIDTH - 1e-3f);
        Assert.True(cam.transform.position.Y + cam.orthographicSize >= BallShooterScene.WALL_TOP);

        var scaler = s.Host.Find(BallShooterScene.CANVAS)!.GetComponent<CanvasScaler>()!;
        Assert.Equal(portrait, scaler.referenceResolution.Y > scaler.referenceResolution.X);
        // The shooter stands clear above the bottom bar (265 interface units high) and low in the window.
        float unit = portrait ? width / 1080f : height / 1920f;
        var shooter = cam.WorldToScreenPoint(s.Player.transform.position);
        Assert.InRange(shooter.Y, 265f * unit + 20f, height * 0.35f);
        Assert.InRange(shooter.X, width * 0.5f - 2f, width * 0.5f + 2f);
    }
}
