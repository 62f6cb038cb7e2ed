namespace Driftwood.Engine.Tests;

// A probe that also logs its fixed steps (kept apart: at 0.1 s frames they would flood every log).
internal sealed class FixedStepProbe : Probe
{
    protected override void OnFixedStep() => Record("fixed");
}
