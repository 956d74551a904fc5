using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    /// <summary>Decodes a cached image file into a new sprite; null when the file is missing or not an image.</summary>
    public Sprite? FetchImage2(string src)
    {
        var sprite = DecodeFile(src, out var texture);
        tex2d = texture;
        return sprite;
    }

    internal static Sprite? DecodeFile(string src) => DecodeFile(src, out _);

    private static Sprite? DecodeFile(string src, out Texture2D? texture)
    {
        texture = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(src)) return null;
            bytes = File.ReadAllBytes(src);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // A file the cache did not check (an older version wrote it, or a hand) is held to the same size limits.
        if (!ContentPicture.TryCheckHeader(bytes, out _, out _, out var reason))
        {
            Log.Warning("[UM] the cached picture " + Path.GetFileName(src) + " is not used: " + reason + ".");
            return null;
        }
        var tex = new Texture2D(1, 1, TextureFormat.ARGB32, false);
        if (!tex.LoadImage(bytes))
        {
            EngineObject.Destroy(tex);
            return null;
        }
        texture = tex;
        return Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), Vector2.Zero);
    }

    /// <summary>A new sprite over a whole downloaded texture, pivot at the bottom-left.</summary>
    public Sprite FetchImage2external(Texture2D tex) => Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), Vector2.Zero);

    /// <summary>
    /// The clean-up a closing screen runs: destroys every texture and sprite made at run time (decoded
    /// pictures, downloads), then releases unreferenced assets. Packaged art and font atlases stay.
    /// </summary>
    public void DestroyTexturesAndSprites()
    {
        GameEngine.Current.Graphics.Textures.DestroyAllRuntimeTexturesAndSprites();
        Pitvane.Engine.Resources.UnloadUnusedAssets();
    }

    public void DESTROY_ASSETS() => Pitvane.Engine.Resources.UnloadUnusedAssets();
}
