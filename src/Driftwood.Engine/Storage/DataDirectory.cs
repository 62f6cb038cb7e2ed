namespace Driftwood.Engine.Storage;

public static class DataDirectory
{
    private const string GAME_FOLDER_NAME = "Driftwood";

    // LocalApplicationData is $XDG_DATA_HOME (or ~/.local/share) on Linux, %LOCALAPPDATA% on
    // Windows, ~/Library/Application Support on macOS.
    public static string Default()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (root.Length == 0)
        {
            throw new InvalidOperationException(
                "The user's data folder could not be determined; give the store a directory explicitly.");
        }
        return Path.Combine(root, GAME_FOLDER_NAME);
    }
}
