/*
 * Builds the focus effect templates, one per registered name, from a single Build method. The
 * number at the end of the path picks the colours and the random seeds; the rest of the setup is
 * the same for all. Build calls Layer for the fire and again for the shine, and Layer calls
 * Emitter for a centre system and four edge systems parented to it. The finished template is idle:
 * its particle systems don't play on awake and its frame sprite starts inactive.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.PV_Game;

/// <summary>
/// The 30 focus frames: a fire layer and a shine layer, each a centre system with four edge systems, in warm
/// arcade colours that shift a little from one template number to the next.
/// </summary>
[ResourceBuilder("Button Effect 01")]
[ResourceBuilder("Button Effect 02")]
[ResourceBuilder("Button Effect 03")]
[ResourceBuilder("Button Effect 04")]
[ResourceBuilder("Button Effect 05")]
[ResourceBuilder("Button Effect 06")]
[ResourceBuilder("Button Effect 07")]
[ResourceBuilder("Button Effect 08")]
[ResourceBuilder("Button Effect 09")]
[ResourceBuilder("Button Effect 10")]
[ResourceBuilder("Button Effect 11")]
[ResourceBuilder("Button Effect 12")]
[ResourceBuilder("Button Effect 13")]
[ResourceBuilder("Button Effect 14")]
[ResourceBuilder("Button Effect 15")]
[ResourceBuilder("Button Effect 16")]
[ResourceBuilder("Button Effect 17")]
[ResourceBuilder("Button Effect 18")]
[ResourceBuilder("Button Effect 19")]
[ResourceBuilder("Button Effect 20")]
[ResourceBuilder("Button Effect 21")]
[ResourceBuilder("Button Effect 22")]
[ResourceBuilder("Button Effect 23")]
[ResourceBuilder("Button Effect 24")]
[ResourceBuilder("Button Effect 25")]
[ResourceBuilder("Button Effect 26")]
[ResourceBuilder("Button Effect 27")]
[ResourceBuilder("Button Effect 28")]
[ResourceBuilder("Button Effect 29")]
[ResourceBuilder("Button Effect 30")]
internal static class ButtonEffectTemplates
{
    public static object Build(string path)
    {
        // The last two characters of the path are the number, so "Button Effect 07" gives 7. Names
        // need the leading zero form, and a path that doesn't end in a number makes Parse throw.
        int number = int.Parse(path[^2..], System.Globalization.CultureInfo.InvariantCulture);
        var root = SceneObject.CreateTemplate(path);
        var effect = root.AddComponent<ButtonSelectedEffect>();
        effect.type = number;
        // Gold to orange fire, white-gold shine; the shade steps with the number so neighbours differ.
        float shift = (number - 1) / 29f;
        // The shift runs from 0 for template 1 to 1 for template 30, the 29 being the template
        // count less one. Number 1 is pure gold and 30 pure orange; number 7 gets 6 / 29, about
        // 0.21 of the way.
        var fireColour = Color.Lerp(new Color(0.98f, 0.86f, 0.11f, 1f), new Color(1f, 0.45f, 0.05f, 1f), shift);
        // The blend runs against the fire's: 1 - shift gives template 1 the gold shine and
        // template 30 the near-white one, so the shine is palest where the fire is deepest.
        var shineColour = Color.Lerp(new Color(1f, 1f, 0.9f, 0.9f), new Color(0.91f, 0.73f, 0.23f, 0.9f), 1f - shift);
        // Layer returns the centre system and writes the edges into the components object passed
        // in, so that object must already exist once the effect is added.
        effect.fire = Layer(root.Transform, "Fire", fireColour, 0.18f, 40f, effect.fireComponents, number);
        // The offset of 100 keeps the two layers' seeds apart: fire uses number to number + 4, at
        // most 34, and shine starts at 101.
        effect.shine = Layer(root.Transform, "Shine", shineColour, 0.1f, 18f, effect.shineComponents, number + 100);
        // The interface draws no particles: the frame the player sees is a glowing rim around the control.
        effect.frame = ArcadeUI.Sprite(root, "Frame", ArcadeStyle.FocusFrame, 200, 80, 0, 0, 0, sliced: true);
        // Only the frame's own object is switched off; the root stays active, so showing the frame
        // takes just this one object.
        effect.frame.SceneObject.SetActive(false);
        return root;
    }

    private static ParticleSystem Layer(Transform parent, string name, Color colour, float size, float rate, SelectedEffectComponents edges, int seed)
    {
        var centre = Emitter(parent, name, colour, size, rate, seed, Vector3.Zero);
        // The edges are children of the centre, so these positions are relative to it. The offsets
        // of 100 and 40 are half of the 200 by 80 given to the frame sprite and must follow if
        // that size changes.
        edges.left = Emitter(centre.Transform, "left", colour, size, rate, seed + 1, new Vector3(-100f, 0f, 0f));
        edges.right = Emitter(centre.Transform, "right", colour, size, rate, seed + 2, new Vector3(100f, 0f, 0f));
        edges.top = Emitter(centre.Transform, "top", colour, size, rate, seed + 3, new Vector3(0f, 40f, 0f));
        edges.buttom = Emitter(centre.Transform, "buttom", colour, size, rate, seed + 4, new Vector3(0f, -40f, 0f));
        return centre;
    }

    private static ParticleSystem Emitter(Transform parent, string name, Color colour, float size, float rate, int seed, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Duration = 2f;
        ps.StartColor = colour;
        ps.StartSize = size;
        ps.StartLifetime = 0.6f;
        ps.StartSpeed = 0.4f;
        ps.EmissionRate = rate;
        // Rate times lifetime, 40 × 0.6 = 24 for fire and 18 × 0.6 = 10.8 for shine, stays far
        // below this cap, so raising either moderately needs no change here.
        ps.MaxParticles = 200;
        ps.WorldSpace = false;
        // A fixed seed for each emitter, different from the other nine in its template, keeps them
        // from sharing one random sequence.
        ps.RandomSeed = seed;
        return ps;
    }
}
