using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>Fixes the frame rate the host aims for.</summary>
public sealed class ApplicationConfig : Behaviour
{
    public const int TARGET_FRAME_RATE = 60;

    protected override void OnCreated() => Clock.TargetFrameRate = TARGET_FRAME_RATE;
}
