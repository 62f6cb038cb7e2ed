namespace Driftwood.Game.Localization;

// One language's interface texts by text key; every table lists the same keys in the same order.
public abstract class Lang
{
    protected Lang(OrderedDictionary<string, string> texts) => lang = texts;

    public OrderedDictionary<string, string> lang { get; }
}
