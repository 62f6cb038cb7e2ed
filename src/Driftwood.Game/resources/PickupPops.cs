using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Resources;

// The pool of pickup pops, made up front; when all are playing the longest-running one is taken.
public sealed class PickupPops : Behaviour
{
    public const int POOL_SIZE = 6;

    private readonly PickupPop[] m_Pops = new PickupPop[POOL_SIZE];
    private int m_Next;

    public static PickupPops? Instance { get; private set; }

    static PickupPops() => StaticState.Register(static () => Instance = null);

    /// <summary>Pops a copy of the model of the object, when it has one.</summary>
    public static void PlayAt(SceneObject gathered)
    {
        if (Instance is not { IsAlive: true } pool || gathered.GetComponent<MeshRenderer>() is not { Mesh: not null } model) return;
        pool.m_Pops[pool.m_Next].Play(model);
        pool.m_Next = (pool.m_Next + 1) % POOL_SIZE;
    }

    protected override void OnCreated()
    {
        Instance = this;
        for (var i = 0; i < POOL_SIZE; i++)
        {
            var pop = SceneObject.Create(nameof(PickupPop), Transform);
            pop.AddComponent<MeshRenderer>();
            m_Pops[i] = pop.AddComponent<PickupPop>();
            pop.SetActive(false);
        }
    }
}
