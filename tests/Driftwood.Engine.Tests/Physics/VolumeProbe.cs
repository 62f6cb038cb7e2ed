using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Tests.Physics;

// Logs the trigger volume reports its object receives as "label:enter other".
internal sealed class VolumeProbe : Recorder
{
    public string? Alias { get; set; }

    protected override string Label => Alias ?? Name;

    protected override void OnVolumeEnter(Collider other) => Record($"enter {other.Name}");

    protected override void OnVolumeStay(Collider other) => Record($"stay {other.Name}");

    protected override void OnVolumeExit(Collider other) => Record($"exit {other.Name}");
}
