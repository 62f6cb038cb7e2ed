using System.Diagnostics.CodeAnalysis;
namespace Driftwood.Game.Localization;

// One language's interface texts by text key; every table lists the same keys in the same order.
public abstract class Lang
{
    protected Lang(OrderedDictionary<string, string> texts) => lang = texts;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public OrderedDictionary<string, string> lang { get; }
}
