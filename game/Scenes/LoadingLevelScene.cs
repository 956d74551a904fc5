/*
 * Assembles the loading scene in code: a camera that clears to one flat colour, an interface root
 * whose single panel holds the circle, label and stripe, and a separate object for LoadingScreen.
 * Build only creates and wires objects; behaviour is left to the attached components.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Mireth.Project.Scenes;

/// <summary>The arcade's loading scene (build index 5): night navy, the spinning yellow circle and the word "Loading", between two arcade scenes.</summary>
public static class LoadingLevelScene
{
    public const string Name = "Loading Level";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = ArcadeStyle.NightNavy;

        var rootObj = new SceneObject("UI Root");
        ArcadeUI.Root(rootObj, logicalButtons: false);
        rootObj.AddComponent<LoadingGUI>();
        var panel = ArcadeUI.Panel(rootObj, "Loading Panel", 0);
        var spinner = ArcadeUI.Sprite(panel.SceneObject, "Loading Circle", ArcadeStyle.Spinner, 160, 160, 0, 40, 1);
        // Sits on the circle's own object, so the label and stripe, its siblings under the panel,
        // stay outside it.
        spinner.SceneObject.AddComponent<LoadingCircle>();
        ArcadeUI.Label(panel.SceneObject, "Loading Label", "", ArcadeStyle.HeaderSize, 400, 50, 0, -90, 2, bold: true, key: "Loading.Label");
        var stripe = ArcadeUI.Sprite(panel.SceneObject, "Stripe", ArcadeStyle.Stripe, 720, 24, 0, 0, 1);
        // Ties the stripe to the panel: 0 to 1 across its width, and from 60 to 84 above its
        // bottom edge, which keeps the height of 24.
        stripe.SetAnchor(panel.Transform, 0f, 0f, 0f, 60f, 1f, 0f, 0f, 84f);
        stripe.color = new Color(1, 1, 1, 0.9f);

        // Comes last, so the camera and interface already exist when this component is attached.
        new SceneObject("Loading Screen").AddComponent<LoadingScreen>();
    }
}
