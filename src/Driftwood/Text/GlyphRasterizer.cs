namespace Driftwood.Text;

// Turns a glyph's outline into coverage, exactly (no supersampling): every edge adds its signed
// area to the cells it crosses, and a running sum along each row gives how much of each pixel
// lies inside (non-zero winding, as TrueType and CFF outlines are drawn). Curves are flattened
// into short lines first. The buffers are kept from glyph to glyph.
public sealed class GlyphRasterizer
{
    private const float CURVE_TOLERANCE = 0.25f;
    private const int MAX_CURVE_STEPS = 32;

    private float[] m_Area = [];
    private int m_Width;
    private int m_Height;
    private float m_StartX, m_StartY, m_X, m_Y;

    public int Width => m_Width;

    public int Height => m_Height;

    // Clears a canvas of the given size; the outline's coordinates are in its pixels, y down.
    public void Begin(int width, int height)
    {
        (m_Width, m_Height) = (width, height);
        // one spare cell per row end and a spare row take what an edge leaves past the last pixel
        var cells = (width + 2) * (height + 1);
        if (m_Area.Length < cells) m_Area = new float[cells];
        Array.Clear(m_Area, 0, cells);
    }

    public void MoveTo(float x, float y)
    {
        ClosePath();
        (m_StartX, m_StartY, m_X, m_Y) = (x, y, x, y);
    }

    public void LineTo(float x, float y)
    {
        AddLine(m_X, m_Y, x, y);
        (m_X, m_Y) = (x, y);
    }

    public void QuadraticTo(float cx, float cy, float x, float y)
    {
        var steps = StepsFor(MathF.Abs(m_X - 2 * cx + x) + MathF.Abs(m_Y - 2 * cy + y));
        var (x0, y0) = (m_X, m_Y);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            LineTo(u * u * x0 + 2 * u * t * cx + t * t * x, u * u * y0 + 2 * u * t * cy + t * t * y);
        }
    }

    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var bend = MathF.Max(MathF.Abs(m_X - 2 * c1x + c2x) + MathF.Abs(m_Y - 2 * c1y + c2y),
            MathF.Abs(c1x - 2 * c2x + x) + MathF.Abs(c1y - 2 * c2y + y));
        var steps = StepsFor(bend * 1.5f);
        var (x0, y0) = (m_X, m_Y);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            LineTo(u * u * u * x0 + 3 * u * u * t * c1x + 3 * u * t * t * c2x + t * t * t * x,
                u * u * u * y0 + 3 * u * u * t * c1y + 3 * u * t * t * c2y + t * t * t * y);
        }
    }

    public void ClosePath()
    {
        if (m_X != m_StartX || m_Y != m_StartY) AddLine(m_X, m_Y, m_StartX, m_StartY);
        (m_X, m_Y) = (m_StartX, m_StartY);
    }

    // Writes the coverage of every pixel, row by row, as 0..255.
    public void Resolve(Span<byte> coverage)
    {
        ClosePath();
        var stride = m_Width + 2;
        for (var y = 0; y < m_Height; y++)
        {
            var sum = 0f;
            for (var x = 0; x < m_Width; x++)
            {
                sum += m_Area[y * stride + x];
                coverage[y * m_Width + x] = (byte)(MathF.Min(MathF.Abs(sum), 1f) * 255f + 0.5f);
            }
        }
    }

    // A curve bending by `bend` pixels is cut into pieces that stay within a quarter pixel of it.
    private static int StepsFor(float bend) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / CURVE_TOLERANCE)), 1, MAX_CURVE_STEPS);

    private void AddLine(float x0, float y0, float x1, float y1)
    {
        if (y0 == y1) return;
        var direction = 1f;
        if (y0 > y1)
        {
            (x0, y0, x1, y1) = (x1, y1, x0, y0);
            direction = -1f;
        }
        var slope = (x1 - x0) / (y1 - y0);
        var x = x0;
        if (y0 < 0f) x -= y0 * slope;
        var last = Math.Min(m_Height, (int)MathF.Ceiling(y1));
        for (var row = Math.Max(0, (int)y0); row < last; row++)
        {
            var dy = MathF.Min(row + 1, y1) - MathF.Max(row, y0);
            var next = x + slope * dy;
            AddSpan(row, x, next, dy * direction);
            x = next;
        }
    }

    // The signed area `d` of an edge crossing one row from `xa` to `xb`, shared among its cells.
    private void AddSpan(int row, float xa, float xb, float d)
    {
        var line = row * (m_Width + 2);
        var (left, right) = xa < xb ? (xa, xb) : (xb, xa);
        left = Math.Clamp(left, 0f, m_Width);
        right = Math.Clamp(right, 0f, m_Width);
        var leftCell = (int)left;
        var rightCell = (int)MathF.Ceiling(right);
        if (rightCell <= leftCell + 1)
        {
            var middle = 0.5f * (left + right) - leftCell;
            m_Area[line + leftCell] += d - d * middle;
            m_Area[line + leftCell + 1] += d * middle;
            return;
        }
        var perCell = 1f / (right - left);
        var leftPart = left - leftCell;
        var firstArea = 0.5f * perCell * (1f - leftPart) * (1f - leftPart);
        var rightPart = right - rightCell + 1f;
        var lastArea = 0.5f * perCell * rightPart * rightPart;
        m_Area[line + leftCell] += d * firstArea;
        if (rightCell == leftCell + 2)
        {
            m_Area[line + leftCell + 1] += d * (1f - firstArea - lastArea);
        }
        else
        {
            var secondArea = perCell * (1.5f - leftPart);
            m_Area[line + leftCell + 1] += d * (secondArea - firstArea);
            for (var cell = leftCell + 2; cell < rightCell - 1; cell++) m_Area[line + cell] += d * perCell;
            var beforeLast = secondArea + (rightCell - leftCell - 3) * perCell;
            m_Area[line + rightCell - 1] += d * (1f - beforeLast - lastArea);
        }
        m_Area[line + rightCell] += d * lastArea;
    }
}
