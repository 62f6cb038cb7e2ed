namespace Driftwood.Hosting;

/// <param name="Renderer">The OpenGL renderer's name, as its driver gives it (empty when it could not be asked).</param>
/// <param name="Multisampled">Whether the window smooths the edges of what it draws.</param>
public sealed record WindowGraphics(string Renderer, bool Multisampled);
