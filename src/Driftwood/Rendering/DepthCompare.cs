namespace Driftwood.Rendering;

// Turns a depth texture into one the shader samples as a shadow sampler: the texture unit then
// compares four neighbouring depths with the given one and blends the results by position, a soft
// edge for the price of one lookup. Raylib has no call for the compare mode.
internal static unsafe class DepthCompare
{
    private const uint TEXTURE_2D = 0x0DE1;
    private const uint TEXTURE_MAG_FILTER = 0x2800;
    private const uint TEXTURE_MIN_FILTER = 0x2801;
    private const int LINEAR = 0x2601;
    private const uint TEXTURE_COMPARE_MODE = 0x884C;
    private const uint TEXTURE_COMPARE_FUNC = 0x884D;
    private const int COMPARE_REF_TO_TEXTURE = 0x884E;
    private const int LESS_OR_EQUAL = 0x0203;

    public static bool TryEnable(uint texture)
    {
        if (!SystemOpenGl.TryFind("glBindTexture", out var bind) || !SystemOpenGl.TryFind("glTexParameteri", out var parameter)) return false;
        var bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        var setParameter = (delegate* unmanaged<uint, uint, int, void>)parameter;
        bindTexture(TEXTURE_2D, texture);
        setParameter(TEXTURE_2D, TEXTURE_MIN_FILTER, LINEAR);
        setParameter(TEXTURE_2D, TEXTURE_MAG_FILTER, LINEAR);
        setParameter(TEXTURE_2D, TEXTURE_COMPARE_MODE, COMPARE_REF_TO_TEXTURE);
        setParameter(TEXTURE_2D, TEXTURE_COMPARE_FUNC, LESS_OR_EQUAL);
        bindTexture(TEXTURE_2D, 0);
        return true;
    }
}
