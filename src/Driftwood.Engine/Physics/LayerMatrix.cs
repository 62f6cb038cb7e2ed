namespace Driftwood.Engine.Physics;

// Which pairs of layers meet: every pair until told otherwise. Kept symmetric, one mask a layer.
internal sealed class LayerMatrix
{
    private const int LAYERS = 32;

    private readonly int[] m_Meets = new int[LAYERS];

    public LayerMatrix() => Array.Fill(m_Meets, PhysicsLayers.EVERYTHING);

    public bool Meet(int a, int b) => (MaskOf(a) & (1 << (b & (LAYERS - 1)))) != 0;

    // the layers that the layer meets, one bit each
    public int MaskOf(int layer) => m_Meets[layer & (LAYERS - 1)];

    public void Set(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet)
        {
            m_Meets[a] |= 1 << b;
            m_Meets[b] |= 1 << a;
        }
        else
        {
            m_Meets[a] &= ~(1 << b);
            m_Meets[b] &= ~(1 << a);
        }
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= LAYERS) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
