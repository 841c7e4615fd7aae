namespace Kivora.Engine;

/// <summary>A virtual accelerometer: shaking the held pointer, or holding the space bar, shakes the device.</summary>
public static class Accelerometer
{
    private const float ShakeStrength = 3.5f;

    /// <summary>In g, gravity included. A shake changes sign every frame, so it also passes a high-pass filter.</summary>
    public static Vector3 Acceleration =>
        new(Game.Current.Input.IsShaking ? (Time.Frame % 2 == 0 ? ShakeStrength : -ShakeStrength) : 0, -1, 0);
}
