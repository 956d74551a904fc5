/// <summary>A raced car's physical values between its stock and tuned blocks at the race's tuning levels.</summary>
public readonly record struct RaceTuningValues(float acceleration, float deceleration, float topSpeed, float maxTurnAngle, float economy);
