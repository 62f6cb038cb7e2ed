namespace Driftwood.Engine.Storage;

internal enum StoredValueKind
{
    Int,
    Float,
    String,
}
