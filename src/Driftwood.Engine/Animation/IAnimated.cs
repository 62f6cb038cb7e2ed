namespace Driftwood.Engine.Animation;

// A component that the animation step of the frame moves along.
internal interface IAnimated
{
    void Advance();
}
