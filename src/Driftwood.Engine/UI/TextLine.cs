namespace Driftwood.Engine.UI;

/// <summary>A line of a laid-out text: a range of its segments and its width without trailing spaces.</summary>
public readonly record struct TextLine(int FirstSegment, int SegmentCount, float Width);
