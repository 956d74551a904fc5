/*
 * Builds a garage tile's picture from an image file on disk. Init reads and decodes the file,
 * wraps the texture in a sprite and fits the tile to its proportions. The tile made the texture
 * and the sprite itself, so OnControlDestroy destroys both.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A garage tile showing a saved vehicle's picture from its file, in the picture's proportions.</summary>
public class GarageGridControlItem : ButtonGridControlItem
{
    internal Image? _img;
    internal RatioFitter? _fitter;
    internal SceneObject[] _defaultCarImages = Array.Empty<SceneObject>();
    /// <summary>
    /// Stays at -1 until Init runs.
    /// </summary>
    [NotCopied] private int _index = -1;
    [NotCopied] private Texture2D? _tex;
    [NotCopied] private string? _path;

    public int Index => _index;
    public Sprite? Sprite => _img?.Sprite;
    public string? Path => _path;

    /// <summary>Shows the picture at <paramref name="imgPath"/>; a file that is gone or no picture leaves the tile without one.</summary>
    public void Init(int index, string imgPath)
    {
        // Index and path are stored before the file is read, so they are set even when the picture
        // fails.
        _index = index;
        _path = imgPath;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(imgPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A missing file arrives here as an IOException and an empty path as an
            // ArgumentException; other kinds of exception go on to the caller.
            Log.Warning("[GarageGridControlItem] No picture at " + imgPath + ": " + e.Message);
            return;
        }
        // The 2 by 2 size is only a start; the width and height used below are read after
        // LoadImage.
        var texture = new Texture2D(2, 2) { Name = "GarageTile" + index };
        if (!texture.LoadImage(bytes))
        {
            // The field does not hold this texture yet, so OnControlDestroy could not reach it
            // later.
            Destroy(texture);
            return;
        }
        _tex = texture;
        if (_img is not null)
            _img.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero);
        // A picture of 800 by 400 gives 2.
        if (_fitter is not null) _fitter.AspectRatio = texture.Width / (float)texture.Height;
    }

    public void ShowAsDefaultVehicle()
    {
        foreach (var o in _defaultCarImages) o.SetActive(true);
    }

    protected override void OnControlDestroy()
    {
        base.OnControlDestroy();
        if (_img is not null && _img.IsAlive() && _img.Sprite is not null)
        {
            // The sprite goes first, while the image can still be asked for it.
            Destroy(_img.Sprite);
            Destroy(_img);
        }
        if (_tex.IsAlive()) Destroy(_tex!);
    }
}
