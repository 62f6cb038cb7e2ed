using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Tests.Physics;

public sealed class TriggerVolumeTests : IDisposable
{
    private const float FIXED_STEP = 0.02f;

    private static readonly Vector3 s_Outside = new(10f, 0f, 0f);

    private readonly EngineFixture m_Engine = new();

    public TriggerVolumeTests() => m_Engine.Tick(deltaTime: FIXED_STEP);

    public void Dispose() => m_Engine.Dispose();

    public enum SwitchOff
    {
        DeactivateBody,
        DestroyBody,
        DisableBodyCollider,
        DeactivateVolume,
        DestroyVolume,
        DisableVolumeCollider,
    }

    [Fact]
    public void APairEntersOnItsFirstStepStaysOnEveryLaterOneAndLeavesWhenItStops()
    {
        Volume();
        var body = Build.Body("body", s_Outside);
        var steps = new List<string[]>();

        steps.Add(Step());
        body.Transform.Position = Vector3.Zero;
        steps.Add(Step());
        steps.Add(Step());
        steps.Add(Step());
        body.Transform.Position = s_Outside;
        steps.Add(Step());
        steps.Add(Step());

        Assert.Equal(new[]
        {
            "",
            "body:enter volume volume:enter body",
            "body:stay volume volume:stay body",
            "body:stay volume volume:stay body",
            "body:exit volume volume:exit body",
            "",
        }, steps.Select(s => string.Join(' ', s.Order(StringComparer.Ordinal))));
    }

    [Fact]
    public void BothCollidersObjectsAndTheBodysObjectHearOfThePairEachWithTheOtherCollider()
    {
        Volume();
        var rig = SceneObject.Create("rig");
        rig.AddComponent<PhysicsBody>();
        rig.AddComponent<VolumeProbe>();
        var hand = SceneObject.Create("hand", rig.Transform);
        hand.AddComponent<SphereCollider>().IsStatic = false;
        hand.AddComponent<VolumeProbe>();
        hand.AddComponent<VolumeProbe>().Alias = "switched off";
        hand.GetComponents<VolumeProbe>()[1].Enabled = false;

        Assert.Equal(new[] { "hand:enter volume", "rig:enter volume", "volume:enter hand" }, Step().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void MovingFromOneVolumeIntoTheNextLeavesTheFirstBeforeEnteringTheSecond()
    {
        Volume("west", new Vector3(-2f, 0f, 0f));
        Volume("east", new Vector3(2f, 0f, 0f));
        var body = Build.Body("body", new Vector3(-2f, 0f, 0f));
        Step();

        body.Transform.Position = new Vector3(2f, 0f, 0f);
        var reports = Step().Where(e => e.StartsWith("body:", StringComparison.Ordinal)).ToArray();

        Assert.Equal(new[] { "body:exit west", "body:enter east" }, reports);
    }

    // a volume that moves is seen where it went, though it is static and was indexed once
    [Fact]
    public void AStaticVolumeMovedOntoABodyOrWithItsParentIsSeenWhereItIs()
    {
        var holder = SceneObject.Create("holder");
        var volume = Build.Box("volume", s_Outside, Vector3.One * 2f, trigger: true);
        volume.Transform.SetParent(holder.Transform);
        Build.Body("body", Vector3.Zero);
        Build.Body("far", s_Outside * 2f);
        Step();

        volume.Transform.Position = Vector3.Zero;
        var onBody = Step();
        holder.Transform.Position = s_Outside * 2f;
        var onFar = Step();

        Assert.Contains("body:enter volume", onBody);
        Assert.Contains("body:exit volume", onFar);
        Assert.Contains("far:enter volume", onFar);
    }

    [Theory]
    [InlineData(SwitchOff.DeactivateBody)]
    [InlineData(SwitchOff.DestroyBody)]
    [InlineData(SwitchOff.DisableBodyCollider)]
    [InlineData(SwitchOff.DeactivateVolume)]
    [InlineData(SwitchOff.DestroyVolume)]
    [InlineData(SwitchOff.DisableVolumeCollider)]
    public void ASideSwitchedOffInsideTheVolumeLeavesWithoutAReport(SwitchOff action)
    {
        var volume = Volume();
        var body = Build.Body("body", Vector3.Zero);
        Step();
        Step();

        Apply(action, volume, body, on: false);
        var after = Step().Concat(Step()).Concat(Step()).ToArray();

        Assert.Empty(after);
    }

    [Theory]
    [InlineData(SwitchOff.DeactivateBody)]
    [InlineData(SwitchOff.DisableBodyCollider)]
    [InlineData(SwitchOff.DeactivateVolume)]
    [InlineData(SwitchOff.DisableVolumeCollider)]
    public void SwitchedOnAgainEveryOverlapIsEnteredAnew(SwitchOff action)
    {
        var volume = Volume();
        var body = Build.Body("body", Vector3.Zero);
        Build.Body("other", new Vector3(0.5f, 0f, 0f));
        Step();
        Apply(action, volume, body, on: false);
        Step();

        Apply(action, volume, body, on: true);
        var reports = Step().Where(e => e.StartsWith("volume:", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

        var expected = action is SwitchOff.DeactivateBody or SwitchOff.DisableBodyCollider
            ? new[] { "volume:enter body", "volume:stay other" }
            : new[] { "volume:enter body", "volume:enter other" };
        Assert.Equal(expected, reports);
    }

    // (first trigger, first has a body, second trigger, second has a body): reported or not
    [Theory]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, true, true, true, true)]
    public void APairIsReportedOnlyWithATriggerAndABody(bool firstTrigger, bool firstBody, bool secondTrigger, bool secondBody, bool reported)
    {
        var first = Build.Sphere("first", Vector3.Zero, 1f, firstTrigger);
        var second = Build.Sphere("second", new Vector3(0.5f, 0f, 0f), 1f, secondTrigger);
        foreach (var (collider, body) in new[] { (first, firstBody), (second, secondBody) })
        {
            collider.SceneObject.AddComponent<VolumeProbe>();
            if (body) collider.SceneObject.AddComponent<PhysicsBody>();
        }

        var reports = Step();

        Assert.Equal(reported ? new[] { "first:enter second", "second:enter first" } : Array.Empty<string>(), reports.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(3, 12, 3, 12, false)]
    [InlineData(3, 12, 12, 3, false)]
    [InlineData(3, 12, 3, 3, true)]
    [InlineData(3, 12, 12, 12, true)]
    [InlineData(3, 3, 3, 3, false)]
    public void LayersThatDoNotMeetFormNoPairEitherWayRound(int ignoredA, int ignoredB, int volumeLayer, int bodyLayer, bool reported)
    {
        m_Engine.Runtime.Physics.IgnoreLayerCollision(ignoredA, ignoredB);
        Volume().SceneObject.Layer = volumeLayer;
        Build.Body("body", Vector3.Zero).SceneObject.Layer = bodyLayer;

        Assert.Equal(reported ? new[] { "body:enter volume", "volume:enter body" } : Array.Empty<string>(), Step().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void APairWhoseLayersStopMeetingLeavesAndEntersAgainWhenTheyMeetOnceMore()
    {
        var physics = m_Engine.Runtime.Physics;
        Volume().SceneObject.Layer = 3;
        Build.Body("body", Vector3.Zero);
        Step();

        physics.IgnoreLayerCollision(3, PhysicsLayers.DEFAULT);
        var apart = Step();
        physics.IgnoreLayerCollision(PhysicsLayers.DEFAULT, 3, ignore: false);
        var together = Step();

        Assert.Equal(new[] { "body:exit volume", "volume:exit body" }, apart.Order(StringComparer.Ordinal));
        Assert.Equal(new[] { "body:enter volume", "volume:enter body" }, together.Order(StringComparer.Ordinal));
        Assert.False(physics.GetIgnoreLayerCollision(3, PhysicsLayers.DEFAULT));
    }

    [Fact]
    public void TwoCollidersOfOneBodyAreNoPair()
    {
        var rig = SceneObject.Create("rig");
        rig.AddComponent<PhysicsBody>();
        rig.AddComponent<VolumeProbe>();
        rig.AddComponent<SphereCollider>().IsTrigger = true;
        SceneObject.Create("hand", rig.Transform).AddComponent<SphereCollider>();

        Assert.Empty(Step());
    }

    [Fact]
    public void ShapesAreTestedExactlyNotByTheirBoxes()
    {
        // a box turned 45 degrees: its bounds reach the body, its faces do not
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var volume = Build.Box("volume", Vector3.Zero, Vector3.One * 2f, trigger: true, rotation: turned);
        volume.SceneObject.AddComponent<VolumeProbe>();
        var body = Build.Body("body", new Vector3(1.3f, 0f, 1.3f), radius: 0.3f);
        Assert.Empty(Step());

        body.Transform.Position = new Vector3(0.9f, 0f, 0.9f);
        Assert.Contains("volume:enter body", Step());
    }

    private BoxCollider Volume(string name = "volume", Vector3 position = default)
    {
        var volume = Build.Box(name, position, Vector3.One * 2f, trigger: true);
        volume.SceneObject.AddComponent<VolumeProbe>();
        return volume;
    }

    private static void Apply(SwitchOff action, Collider volume, Collider body, bool on)
    {
        switch (action)
        {
            case SwitchOff.DeactivateBody: body.SceneObject.SetActive(on); break;
            case SwitchOff.DestroyBody: SceneObject.Destroy(body.SceneObject); break;
            case SwitchOff.DisableBodyCollider: body.Enabled = on; break;
            case SwitchOff.DeactivateVolume: volume.SceneObject.SetActive(on); break;
            case SwitchOff.DestroyVolume: SceneObject.Destroy(volume.SceneObject); break;
            case SwitchOff.DisableVolumeCollider: volume.Enabled = on; break;
        }
    }

    // one frame of exactly one fixed step; what the trigger pass reported in it
    private string[] Step()
    {
        m_Engine.Tick(deltaTime: FIXED_STEP);
        return m_Engine.Drain();
    }
}
