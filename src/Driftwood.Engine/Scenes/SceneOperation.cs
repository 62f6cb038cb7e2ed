namespace Driftwood.Engine.Scenes;

/// <summary>An asynchronous scene load or unload; <see cref="IsDone"/> turns true once it has happened.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(int buildIndex, bool isLoad, bool replacesLoaded)
    {
        BuildIndex = buildIndex;
        IsLoad = isLoad;
        ReplacesLoaded = replacesLoaded;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    internal bool IsLoad { get; }

    internal bool ReplacesLoaded { get; }
}
