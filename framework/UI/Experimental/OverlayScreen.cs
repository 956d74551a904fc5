namespace Mireth.Tolvane.UI.Experimental;

/// <summary>Marks a view as an overlay: closing it never runs the texture clean-up.</summary>
public abstract class OverlayScreen : View { }
