using Raylib_cs;

namespace Driftwood.Hosting;

// Writes what has been drawn so far into the back buffer, before the frame is shown. Raylib's own
// screenshot writes relative to the working folder only, so the image is read back and exported here.
public static class Screenshot
{
    public static bool TrySave(string path, out string error)
    {
        error = "";
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message.ReplaceLineEndings(" ");
            return false;
        }
        // the interface is still in raylib's batch until it is drawn
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (!written) error = $"raylib could not write '{fullPath}' (it writes PNG to names ending in .png)";
        return written;
    }
}
