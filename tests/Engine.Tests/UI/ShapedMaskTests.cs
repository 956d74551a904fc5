/*
 * Checks how a mask limits the drawing of its children by reading the draw commands that one
 * headless frame leaves behind. With a sprite on the mask, children are drawn through a shape
 * material carrying the sprite's texture and two rectangles. Without a sprite, or when a child has
 * a material of its own, the clip rectangle is what remains. Each test builds its tree first,
 * steps the host once and then copies the command list.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class ShapedMaskTests
{
    /// <summary>
    /// The rectangle starts at w/4 and is w/2 wide, so 64x32 gives x 16 and width 32. Divided by
    /// the texture size that is (0.25, 0, 0.5, 1), the value expected in _MaskUv.
    /// </summary>
    private static Sprite Sprite(int w, int h)
    {
        var texture = new Texture2D(w, h);
        // The full name is needed because the helper method hides the type of the same name here.
        return Pitvane.Engine.Sprite.Create(texture, new Rect(w / 4f, 0, w / 2f, h), new Vector2(0.5f, 0.5f));
    }

    [Fact]
    public void A_mask_with_a_sprite_draws_its_children_through_the_shape_and_nothing_else()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var mask = ui.Box<Image>("Mask", 100, 100, 200, 100);
        mask.Sprite = Sprite(64, 32);
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inside = ui.Box<RawImage>("Inside", 120, 110, 50, 50, (RectTransform)mask.SceneObject.Transform);
        inside.Color = new Color(1, 1, 0, 1);
        var label = new SceneObject("Label", mask.SceneObject.Transform).AddComponent<Text>();
        label.Value = "Shaped";
        var outside = ui.Box<Image>("Outside", 400, 100, 50, 50);
        host.Step();

        var commands = host.Engine.Graphics.DrawList.Commands.ToArray();
        var shaped = commands.Where(c => c.Material is { } m && m.Shader.Name == "UI/ShapeMask").ToArray();
        // The image and the text below the mask; not the mask's own graphic (hidden), not the box beside it.
        Assert.Equal(2, shaped.Length);
        Assert.All(shaped, c => Assert.True(c.Clipped && c.Clip == new Rect(100, 100, 200, 100)));
        // Besides the two shaped commands, no command carries a material, so the box outside is
        // untouched by the mask.
        Assert.Equal(commands.Length - 2, commands.Count(c => c.Material is null));
        var material = shaped[0].Material!;
        Assert.Same(mask.Sprite!.Texture, material.GetTexture("_MaskTex"));
        Assert.Equal(new Vector4(100, 100, 200, 100), material.GetVector("_MaskRect"));
        // The sprite is the middle half of its texture.
        Assert.Equal(new Vector4(0.25f, 0f, 0.5f, 1f), material.GetVector("_MaskUv"));
    }

    [Fact]
    public void Without_a_sprite_a_mask_clips_by_its_rectangle_only_and_a_childs_own_material_is_kept()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var plain = ui.Box<Image>("Plain", 100, 100, 200, 100);
        plain.SceneObject.AddComponent<Mask>();
        ui.Box<RawImage>("Child", 120, 110, 50, 50, (RectTransform)plain.SceneObject.Transform);

        var shapedMask = ui.Box<Image>("Shaped", 400, 100, 200, 100);
        shapedMask.Sprite = Sprite(32, 32);
        shapedMask.SceneObject.AddComponent<Mask>();
        var own = ui.Box<RawImage>("Own", 420, 110, 50, 50, (RectTransform)shapedMask.SceneObject.Transform);
        var blur = new Material(Shader.Get("UI/Blur"));
        // The child sits under a mask with a sprite, where the shape material would otherwise
        // apply. Its own material must win, leaving the clip as the mask's effect.
        own.Material = blur;
        host.Step();

        var commands = host.Engine.Graphics.DrawList.Commands.ToArray();
        Assert.DoesNotContain(commands, c => c.Material is { } m && m.Shader.Name == "UI/ShapeMask");
        Assert.Contains(commands, c => ReferenceEquals(c.Material, blur) && c.Clipped);
        // The list's material stack is empty again after the frame's drawing.
        var list = host.Engine.Graphics.DrawList;
        // Popping an empty stack throws, so the exception proves that each push during the frame
        // was matched by a pop.
        Assert.Throws<InvalidOperationException>(() => list.PopMaterial());
    }
}
