using Driftwood.Engine.Platform;
using Raylib_cs;

namespace Driftwood.Hosting;

// The motors of the gamepad that the input reads; both run alike, since the feedback has no side.
public sealed class RaylibGamepadVibration : IGamepadVibration
{
    public bool IsConnected => Raylib.IsGamepadAvailable(RaylibInput.GAMEPAD);

    public void Vibrate(float strength, float seconds) =>
        Raylib.SetGamepadVibration(RaylibInput.GAMEPAD, strength, strength, seconds);
}
