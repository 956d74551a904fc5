using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// Clips everything below to the graphic on its own object: to its rectangle, and, when the graphic is an image
/// with a sprite, to the sprite's shape (its alpha) as well. With <see cref="ShowMaskGraphic"/> off the graphic
/// itself is not drawn. Children that draw with a material of their own are clipped by the rectangle only, and
/// of nested shaped masks the innermost one shapes.
/// </summary>
public sealed class Mask : UIBehaviour, ICanvasRaycastFilter
{
    private static readonly int MaskTexId = Shader.PropertyToID("_MaskTex");
    private static readonly int MaskRectId = Shader.PropertyToID("_MaskRect");
    private static readonly int MaskUvId = Shader.PropertyToID("_MaskUv");

    private bool _showMaskGraphic = true;
    [NotCopied] private Material? _shape;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }

    public Graphic? Graphic => SceneObject.GetComponent<Graphic>();

    /// <summary>The material that cuts the children to the sprite's shape over <paramref name="screenRect"/>; none without a sprite.</summary>
    internal Material? ShapeMaterial(Rect screenRect)
    {
        if (SceneObject.GetComponent<Image>() is not { Sprite: { } sprite } image || !image.IsActiveAndEnabled || !sprite.IsAlive() || !sprite.Texture.IsAlive()) return null;
        if (!_shape.IsAlive()) _shape = new Material(Shader.Get(BuiltInShaders.ShapeMaskShader)) { Name = "ShapeMask" };
        var texture = sprite.Texture;
        var r = sprite.TextureRect;
        _shape!.SetTexture(MaskTexId, texture);
        _shape.SetVector(MaskUvId, new Vector4(r.x / texture.Width, r.y / texture.Height, r.width / texture.Width, r.height / texture.Height));
        _shape.SetVector(MaskRectId, new Vector4(screenRect.x, screenRect.y, screenRect.width, screenRect.height));
        return _shape;
    }

    protected override void OnDestroy()
    {
        if (_shape.IsAlive()) DestroyImmediate(_shape!);
        _shape = null;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled || SceneObject.Transform is not RectTransform rt || rt.ContainsWorldPoint(screenPoint);

    protected override void OnEnable() => Graphic.MarkChildrenDirty(SceneObject.Transform);

    protected override void OnDisable() => Graphic.MarkChildrenDirty(SceneObject.Transform);
}
