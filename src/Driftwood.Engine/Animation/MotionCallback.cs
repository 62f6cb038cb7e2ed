namespace Driftwood.Engine.Animation;

/// <summary>
/// Poses a model from code while its state is current: called in every animation step with the
/// state's progress and the layer's weight (0 to 1; a layer at weight 0 is not called).
/// </summary>
public delegate void MotionCallback(AnimationController controller, AnimationStateInfo state, float weight);
