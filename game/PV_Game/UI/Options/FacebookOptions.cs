/// <summary>Marks the social options in the scene; it has no behaviour of its own.</summary>
public class FacebookOptions : Pitvane.Engine.Behaviour { }
