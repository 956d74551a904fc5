/// <summary>Marks the restore-purchases button in the scene; it has no behaviour of its own.</summary>
public class RestoreButton : Pitvane.Engine.Behaviour { }
