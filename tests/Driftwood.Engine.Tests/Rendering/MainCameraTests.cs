using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;

namespace Driftwood.Engine.Tests.Rendering;

public sealed class MainCameraTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    // Cameras by name, "*" marking the main tag: those made in earlier frames, those destroyed in
    // this frame, those made in it; then the lookup within the frame and after it.
    [Theory]
    [InlineData("old*", "old", "new*", "new")]
    [InlineData("old*", "old", "new", "new")]
    [InlineData("old* side", "old", "", "side")]
    [InlineData("side old*", "old", "new*", "new")]
    [InlineData("side old*", "side", "", "old")]
    [InlineData("old*", "old", "", null)]
    [InlineData("old", "old", "", null)]
    [InlineData("side old*", "", "new*", "old")]
    public void ADestroyedCameraIsNoLongerTheMainOneWithinItsFrame(string before, string destroyed, string added, string? expected)
    {
        var cameras = Make(before);
        m_Engine.Tick();

        Camera? main = null, ambient = null;
        m_Engine.RunDuringUpdate(() =>
        {
            foreach (var name in Names(destroyed)) SceneObject.Destroy(cameras[name].SceneObject);
            Make(added);
            main = Camera.MainOf(m_Engine.Runtime);
            ambient = Camera.Main;
        });

        Assert.Equal(expected, main?.Name);
        Assert.Same(main, ambient);
        Assert.Equal(expected, Camera.MainOf(m_Engine.Runtime)?.Name);
    }

    [Fact]
    public void WhileASceneIsBuiltItsTaggedCameraIsTheMainOneBeforeItIsEnabled()
    {
        Camera? built = null, found = null;
        using var engine = new EngineFixture(new SceneDefinition(1, "Game", _ =>
        {
            built = EngineFixture.Add<Camera>("main");
            built.SceneObject.Tag = Camera.MAIN_CAMERA_TAG;
            found = Camera.Main;
        }));

        engine.Runtime.Scenes.Load(1);

        Assert.NotNull(built);
        Assert.Same(built, found);
    }

    private static Dictionary<string, Camera> Make(string names)
    {
        var made = new Dictionary<string, Camera>();
        foreach (var token in Names(names))
        {
            var name = token.TrimEnd('*');
            var camera = EngineFixture.Add<Camera>(name);
            if (token.EndsWith('*')) camera.SceneObject.Tag = Camera.MAIN_CAMERA_TAG;
            made[name] = camera;
        }
        return made;
    }

    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
