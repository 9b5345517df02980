/*
 * Checks the game's haptic, screen-size and position helpers against a headless host. xUnit builds
 * the class anew for each test, so each gets its own host and Dispose ends it. The haptics test
 * also replaces the static save record, so the class belongs to the collection that runs one test
 * at a time.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;
using Heartline.Game.Utility;

namespace Heartline.Game.Tests.Utility;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class UtilityDeviceHelpersTests : IDisposable
{
    private readonly GameTestHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void VibrateRequestsTheHapticOnlyWhenVibrationIsOn()
    {
        var haptics = (RecordingHaptics)m_host.Host.World.Services.Haptics;
        LocalSaveData.m_data = new SaveData { m_isVibrationEnable = false };

        foreach (var kind in Enum.GetValues<HapticKind>())
        {
            UtilityVibrate.Vibrate(kind);
        }
        // Changed on the record already in place, so the helper has to read the switch at each
        // call.
        LocalSaveData.m_data.m_isVibrationEnable = true;
        UtilityVibrate.Vibrate(HapticKind.LightImpact);

        // The exact one-entry list also proves that none of the calls made with the switch off was
        // recorded.
        Assert.Equal([HapticKind.LightImpact], haptics.Requests);
    }

    [Fact]
    public void InitializationAndReleasePrepareTheHaptics()
    {
        var haptics = (RecordingHaptics)m_host.Host.World.Services.Haptics;

        UtilityVibrate.Initialization();
        Assert.True(haptics.IsInitialized);
        UtilityVibrate.Release();
        Assert.False(haptics.IsInitialized);
    }

    [Fact]
    public void ScreenSizeIsTheDevicesDrawingArea() =>
        Assert.Equal((1080, 1920), (UtilityScreenSize.GetWidth(), UtilityScreenSize.GetHeight()));

    [Fact]
    public void PositionsConvertThroughTheMainCameraOnItsDistancePlane()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
        // Half the view height is 9.6 units, so 1920 pixels cover 19.2 units: 100 pixels to a
        // unit.
        cameraObject.AddComponent<Camera>().OrthographicSize = 9.6f;
        m_host.Host.Step();

        // 100 pixels right of centre and 50 below is +1 and -0.5 units from the camera at (1, 2),
        // giving (2, 1.5).
        var world = UtilityConvertPosition.GetScreenToWorldPosition(new Vector2(540f + 100f, 960f - 50f));
        // An orthographic view ignores depth, so a changed Z must still give back the pixel (640,
        // 910).
        var screen = UtilityConvertPosition.GetWorldToScreenPosition(world with { Z = 123f });

        Assert.Equal(1f + 1f, world.X, 4);
        Assert.Equal(2f - 0.5f, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        Assert.Equal(640f, screen.X, 3);
        Assert.Equal(910f, screen.Y, 3);
    }
}
