namespace Driftwood.Text;

// A face on disk: the file and, for a collection (.ttc), which face of it.
public sealed record FontFile(string Path, int Index);
