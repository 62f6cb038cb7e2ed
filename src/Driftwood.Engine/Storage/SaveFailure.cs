namespace Driftwood.Engine.Storage;

/// <summary>Why the store's last flush failed, for the game to tell the player.</summary>
public enum SaveFailure
{
    None,
    DiskFull,
    Other,
}
