using System.Numerics;

/// <summary>A row's slide-in: from 1800 units to the right of its place to its place, ease-out, once, after a delay.</summary>
public readonly record struct LeaderBoardTween(Vector3 from, Vector3 to, float duration, float delay, bool easeOut);
