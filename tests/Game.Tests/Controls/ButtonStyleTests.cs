/*
 * Drives a kit-built button with simulated mouse input and checks its colour and scale at rest,
 * hovered, pressed and released. Build makes the host, event system, canvas and button, and Settle
 * runs frames after each input so the transition can finish before values are read. The steps of
 * the test depend on each other: each state is compared with the colour and scale captured at
 * rest.
 */
using System.Numerics;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Game.Tests.Controls;

public sealed class ButtonStyleTests
{
    private static readonly Vector2 Centre = new(400, 300);

    /// <summary>
    /// The host is returned alive, so the caller must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Button Button, Image Fill) Build(Color32 fill)
    {
        var host = new HeadlessHost();
        // With an 800x600 screen, Centre falls on the middle of the button, which is anchored at
        // (0.5, 0.5).
        UISystem.For(host.Engine).ScreenSize = new Vector2(800, 600);
        var es = new SceneObject("EventSystem");
        es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var button = UiKit.Button(canvas.Transform, "Go", "GO", new Vector2(0.5f, 0.5f), new Vector2(300, 120), fill: fill);
        host.Step();
        return (host, button, (Image)button.TargetGraphic!);
    }

    private static void Settle(HeadlessHost host)
    {
        for (int i = 0; i < 10; i++) host.Step();
    }

    [Theory]
    [InlineData(0x12, 0x42, 0x5B)]  // deep teal, the usual fill
    [InlineData(0x0B, 0x1F, 0x3A)]  // navy
    public void Hover_lifts_the_fill_visibly_and_a_press_darkens_it_15_percent_and_shrinks_it(byte r, byte g, byte b)
    {
        var fill = new Color32(r, g, b, 255);
        var (host, button, image) = Build(fill);
        using var _ = host;
        var rest = (Color32)image.EffectiveColor;
        Assert.Equal(fill, rest);
        var restScale = button.Transform.LocalScale;

        host.Engine.Input.SimulateMouseMove(Centre);
        Settle(host);
        var hover = (Color32)image.EffectiveColor;
        // Every channel at least a fifth brighter: the highlight reads at a glance.
        Assert.True(hover.r >= rest.r * 1.2f - 1 && hover.g >= rest.g * 1.2f - 1 && hover.b >= rest.b * 1.2f - 1,
            $"hover {hover} against {rest}");

        host.Engine.Input.SimulateMouseDown(Centre);
        Settle(host);
        var pressed = (Color32)image.EffectiveColor;
        // For teal, 66 * 0.85 = 56.1 is cut to 56, so 55 to 57 passes.
        Assert.InRange(pressed.g, (int)(rest.g * 0.85f) - 1, (int)(rest.g * 0.85f) + 1);
        Assert.InRange(pressed.b, (int)(rest.b * 0.85f) - 1, (int)(rest.b * 0.85f) + 1);
        Assert.Equal(restScale.X * CompanionStyle.ButtonPressedScale, button.Transform.LocalScale.X, 4);

        host.Engine.Input.SimulateMouseUp(Centre);
        Settle(host);
        Assert.Equal(restScale, button.Transform.LocalScale);
        // Clicked, the button is the selected one: it shows its own colour, never a lasting highlight.
        Assert.Equal(rest, (Color32)image.EffectiveColor);
        // This point lies outside the button, so the pointer leaves it while it is still selected.
        host.Engine.Input.SimulateMouseMove(new Vector2(20, 20));
        Settle(host);
        Assert.Equal(rest, (Color32)image.EffectiveColor);
    }
}
