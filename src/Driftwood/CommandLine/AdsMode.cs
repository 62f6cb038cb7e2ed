namespace Driftwood.CommandLine;

public enum AdsMode
{
    Demo,
    Offline,
}
