namespace Driftwood.Rendering;

// What one draw adds to its material: a rim of light (the character), a dithered fade (an object
// between the camera and the character) and, for water, the height of its surface.
public readonly record struct DrawStyle(float Rim, float Fade, float SeaLevel);
