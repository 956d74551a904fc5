using Pitvane.Engine;

/// <summary>Marks the results' challenge button; the more-games swap removes it.</summary>
public sealed class FinshedPanelChallengeButton : Behaviour
{
}
