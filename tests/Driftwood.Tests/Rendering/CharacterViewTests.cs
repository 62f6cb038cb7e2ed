using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Storage;
using Driftwood.Rendering;
using Driftwood.Tests.Hosting;

namespace Driftwood.Tests.Rendering;

public sealed class CharacterViewTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    // the camera 13 m up and 12 m behind her; her chest at (0, 1, 0)
    private static readonly Vector3 s_Eye = new(0f, 13f, -12f);

    private readonly TempDirectory m_Temp = new();
    private readonly Runtime m_Runtime;
    private readonly Transform m_Character;
    private readonly CharacterView m_View = new();

    public CharacterViewTests()
    {
        m_Runtime = new Runtime(new RuntimeOptions
        {
            Store = new KeyValueStore(m_Temp.Path),
            Device = new DeviceInfo(System.Globalization.CultureInfo.InvariantCulture, 100, 100),
        });
        m_Character = m_Runtime.CreateObject("character").Transform;
        m_View.BeginFrame(m_Character, s_Eye, FRAME);
    }

    public void Dispose() => m_Temp.Dispose();

    [Theory]
    [InlineData(0f, 7f, -6f, 1f, true)]    // a crown halfway along the line of sight
    [InlineData(1.2f, 3f, -2f, 1f, true)]  // grazing it by less than her width
    [InlineData(3f, 7f, -6f, 1f, false)]   // beside it
    [InlineData(0f, 2f, 3f, 2f, false)]    // behind her
    [InlineData(0f, 16f, -15f, 1f, false)] // behind the camera
    public void OnlyWhatStandsOnTheLineOfSightInFrontOfHerHidesHer(float x, float y, float z, float radius, bool hides)
    {
        Assert.Equal(hides, m_View.Hides(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void AHidingObjectFadesOutOverAFewFramesAndBackWhenSheHasWalkedOn()
    {
        var crown = m_Runtime.CreateObject("tree").AddComponent<MeshRenderer>();
        var between = new Vector3(0f, 7f, -6f);

        var first = m_View.FadeOf(crown, between, 1f);
        for (var frame = 0; frame < 60; frame++) m_View.FadeOf(crown, between, 1f);
        var settled = m_View.FadeOf(crown, between, 1f);
        m_View.BeginFrame(m_Character, new Vector3(40f, 13f, -12f), FRAME);
        var back = m_View.FadeOf(crown, between, 1f);

        Assert.InRange(first, 0.001f, CharacterView.FADED * 0.5f);
        Assert.Equal(CharacterView.FADED, settled);
        Assert.InRange(back, 0.001f, CharacterView.FADED - 0.001f);
    }

    [Fact]
    public void HerOwnPartsAreTheCharacterAndNothingElseIs()
    {
        var arm = m_Runtime.CreateObject("arm").Transform;
        arm.SetParent(m_Character);
        var tree = m_Runtime.CreateObject("tree").Transform;

        Assert.True(m_View.IsCharacter(m_Character));
        Assert.True(m_View.IsCharacter(arm));
        Assert.False(m_View.IsCharacter(tree));
    }
}
