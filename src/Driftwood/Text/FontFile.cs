namespace Driftwood.Text;

// A face on disk: the file and, for a collection (.ttc), which face of it.
public sealed record FontFile(string Path, int Index)
{
    // The bytes of the face as a plain font file, ready for raylib.
    public byte[] ReadFace() => FontCollection.ExtractFace(File.ReadAllBytes(Path), Index);
}
