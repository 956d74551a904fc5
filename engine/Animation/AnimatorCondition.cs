/*
 * Holds one parameter test as plain data; Threshold defaults to 0.
 */
namespace Pitvane.Engine;

public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
