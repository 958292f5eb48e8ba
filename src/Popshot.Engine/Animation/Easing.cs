/*
 * Names the curves by which Animator reshapes a state's progress from 0 to 1.
 */
namespace Popshot.Engine.Animation;

public enum Easing
{
    Linear,
    EaseOut,
    EaseInOut,
}
