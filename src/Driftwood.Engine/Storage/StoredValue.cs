namespace Driftwood.Engine.Storage;

internal readonly struct StoredValue
{
    private StoredValue(StoredValueKind kind, int intValue, float floatValue, string text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoredValueKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, "");
    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, "");
    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, 0f, value);

    // Floats compare by bits: -0 must replace 0, and NaN over NaN is no change.
    public bool IsSameAs(StoredValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
