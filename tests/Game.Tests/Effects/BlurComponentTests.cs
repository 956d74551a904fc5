/*
 * Checks the blurred backdrop and the blur control on a headless host whose frames are stepped by
 * hand. The Backdrop helper sets up the screen, a camera with a plain clear colour and an object
 * carrying the image and the backdrop. Frame counts matter in these tests: the screen is read
 * during the first step and the blurred copy appears in the second.
 */
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Game.Tests.Effects;

public sealed class BlurComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no engine objects carry over.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly Color32 Clear = new(40, 80, 120, 255);

    private (BlurredBackground Backdrop, Image Image, CanvasGroup Group) Backdrop(bool withImage)
    {
        _host.Engine.Screen.SetSize(1920, 1080);
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.ClearColor = Clear;
        var o = new SceneObject("Backdrop");
        o.AddComponent<RectTransform>();
        var image = o.AddComponent<Image>();
        image.Color = new Color32(250, 240, 230, 255);
        var backdrop = o.AddComponent<BlurredBackground>();
        if (withImage) backdrop._blurImage = image;
        // The helper adds no CanvasGroup; it has to come along with the components added above.
        return (backdrop, image, o.GetComponent<CanvasGroup>()!);
    }

    [Fact]
    public void The_backdrop_hides_while_the_screen_is_read_then_shows_the_blurred_copy_at_full_alpha()
    {
        var (backdrop, image, group) = Backdrop(withImage: true);
        Assert.NotNull(group);
        _host.Step();
        // Read at the end of the first frame; not shown yet.
        Assert.Equal(0f, group.Alpha);
        var tex = backdrop.BlurTexture!;
        // The copy has 100 rows and keeps the screen's shape: 100 * 1920 / 1080 = 177.8, cut to
        // 177.
        Assert.Equal((177, 100), (tex.Width, tex.Height));
        Assert.Same(tex, image.Sprite!.Texture);
        Assert.Equal(0f, image.Color.a);
        _host.Step();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, image.Color.a);
        // The tint the image had is kept.
        Assert.Equal(new Color32(250, 240, 230, 255), (Color32)image.Color);
        // The camera sees a single colour, and blurring that must return it exactly. Had the
        // backdrop been visible during the read, its own tint could have mixed in.
        Assert.Equal(Clear, tex.GetPixel32(88, 50));

        EngineObject.Destroy(backdrop.SceneObject);
        _host.Step();
        Assert.False(tex.IsAlive());
    }

    [Fact]
    public void Without_an_image_the_backdrop_reads_nothing_and_stays_as_it_is()
    {
        var (backdrop, image, group) = Backdrop(withImage: false);
        _host.Step(3);
        Assert.Null(backdrop.BlurTexture);
        Assert.Null(image.Sprite);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Fading_out_drops_the_picture_at_once()
    {
        var (backdrop, image, _) = Backdrop(withImage: true);
        _host.Step(2);
        var tex = backdrop.BlurTexture!;
        backdrop.CompleteFadeOut();
        Assert.Null(image.Sprite);
        // No frame is stepped before this, so the texture must be released within the call itself.
        Assert.False(tex.IsAlive());
        Assert.Null(backdrop.BlurTexture);
    }

    [Fact]
    public void The_blur_control_follows_its_amount_only_while_enabled()
    {
        var o = new SceneObject("Blur");
        o.AddComponent<RectTransform>();
        var image = o.AddComponent<Image>();
        var material = new Material(Shader.Get("UI/Blur"));
        // Starting from 9 shows that adding the control resets the size, which a start at 0 would
        // hide.
        material.SetFloat("_Size", 9f);
        image.Material = material;
        var blur = o.AddComponent<BlurControl>();
        Assert.Equal(0f, material.GetFloat("_Size"));

        blur.SetBlur(6f);
        _host.Step();
        Assert.Equal(6f, material.GetFloat("_Size"));

        blur.Enabled = false;
        Assert.Equal(0f, material.GetFloat("_Size"));
        // The amount is still 6, so a control that kept writing while disabled would show up after
        // this step.
        _host.Step();
        Assert.Equal(0f, material.GetFloat("_Size"));
    }
}
