using Driftwood.Engine.UI;

namespace Driftwood.Game.Ads;

/// <summary>A placeholder ad: a tip about the island or a word on the game's settings.</summary>
public sealed record DemoAd(string Title, string Body, Sprite Picture);
