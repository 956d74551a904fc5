namespace Mireth.Tolvane.UI.Experimental;

/// <summary>Frees the textures and sprites loaded for a screen once it has closed (the content image cache does it).</summary>
public interface ITextureCleanup
{
    void DestroyTexturesAndSprites();
}
