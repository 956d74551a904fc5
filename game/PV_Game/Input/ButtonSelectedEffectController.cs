/*
 * Gives a control its own copy of the focus frame that its type number asks for.
 * GameInputNavigation calls in each time it is selected, passing the effect it already holds, and
 * keeps whatever comes back, null included. The template list is static and filled on the first
 * call, so later calls load nothing.
 */
using System.Globalization;
using System.Numerics;
using Pitvane.Engine;

/// <summary>The 30 focus-frame templates, loaded once, and the making of a control's focus frame.</summary>
public static class ButtonSelectedEffectController
{
    public const int TemplateCount = 30;
    public const string TemplatePrefix = "Button Effect ";

    public static List<ButtonSelectedEffect?>? buttonSelectedEffectTemplates;

    /// <summary>
    /// Pads to two digits: 7 gives "Button Effect 07".
    /// </summary>
    public static string TemplatePath(int number) => TemplatePrefix + number.ToString("00", CultureInfo.InvariantCulture);

    public static IReadOnlyList<ButtonSelectedEffect?> Templates()
    {
        if (buttonSelectedEffectTemplates is not null) return buttonSelectedEffectTemplates;
        var list = new List<ButtonSelectedEffect?>(TemplateCount);
        for (int i = 1; i <= TemplateCount; i++)
        {
            var effect = Resources.Load<SceneObject>(TemplatePath(i))?.GetComponent<ButtonSelectedEffect>();
            if (effect is not null) effect.type = i;
            // A template that fails to load still takes its slot as null, so number n stays at
            // index n - 1.
            list.Add(effect);
        }
        buttonSelectedEffectTemplates = list;
        return list;
    }

    /// <summary>The control's effect: the one it has when of the same template, else a new copy under <paramref name="parent"/>.</summary>
    public static ButtonSelectedEffect? CreateButtonSelectedEffect(Transform parent, int type, ButtonSelectedEffect? actualEffect,
        bool flipHorizontal, bool flipVertical, bool editor)
    {
        var templates = Templates();
        // A changed type, say 3 held and 5 asked for, destroys the old frame even when template 5
        // is null.
        if (actualEffect.IsAlive() && actualEffect!.type != type)
        {
            EngineObject.Destroy(actualEffect.SceneObject);
            actualEffect = null;
        }
        if (actualEffect.IsAlive()) return actualEffect;
        if (type < 1 || type > templates.Count || templates[type - 1] is not { } template) return null;
        var copy = EngineObject.Instantiate(template.SceneObject, parent, false);
        var t = copy.Transform;
        t.LocalPosition = template.Transform.LocalPosition;
        t.LocalScale = Vector3.One;
        if (flipHorizontal) t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (flipVertical) t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var effect = copy.GetComponent<ButtonSelectedEffect>()!;
        effect.type = type;
        // Stays hidden until EnableEffect(false), which ignores the disabledEffect flag set here.
        if (!editor) effect.DisableEffect();
        return effect;
    }
}
